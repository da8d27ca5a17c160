/*
 * Provokes one kind of refusal per theory case and compares the texts the player gets for a
 * message, a post, a challenge and a purchase. The switch first brings the server into the state
 * that causes the refusal; the backend calls come next, and then the same player goes through the
 * screens. In the expected texts, "" means that the action succeeded, and a null purchase means
 * that no refusal is shown.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

/// <summary>What the player reads when the server refuses a message, a post, a challenge or a purchase.</summary>
public sealed class RefusalTests
{
    private const string Theo = "theotheotheotheotheotheotheo";

    private const string Full =
        "This player has saved as much on the server as one player may, so this was not saved.";

    private const string TooFast =
        "This player is saving faster than a game does. Please wait a minute and try again.";

    private const string TooLong = "That is too long to be saved there.";

    public enum Refusal { NotFriends, FullAllowance, Rate, Bound }

    /// <summary>An avatar that another device bought first shows as owned, and nothing says it was refused.</summary>
    public static TheoryData<Refusal, string, string, string, string?> Texts => new()
    {
        { Refusal.NotFriends, FriendsOnly.Messages, FriendsOnly.Wall, "", null },
        { Refusal.FullAllowance, Full, Full, Full, Full },
        { Refusal.Rate, TooFast, TooFast, TooFast, TooFast },
        { Refusal.Bound, TooLong, TooLong, TooLong, TooLong },
    };

    [Theory, MemberData(nameof(Texts))]
    public void Each_kind_of_refusal_reaches_the_player_with_its_own_reason(
        Refusal refusal, string chat, string post, string challenge, string? purchase)
    {
        using var world = new World();
        // Enough for the avatar bought below, which costs 200 and 5 stars, so a failed purchase is
        // the server's refusal and not a lack of funds.
        var maya = world.NewPlayer("Maya").Earn(700, stars: 10);
        var me = maya.UserId();
        world.AddUser(Theo, "Theo");
        // The long texts are 20,480 and 614,400 characters, each meant to exceed the bound of the
        // place it is saved in; other cases use short ones, so that length plays no part.
        var text = refusal == Refusal.Bound ? new string('x', 20 << 10) : "Hello";
        var question = refusal == Refusal.Bound ? new string('x', 600 << 10) : "What comes after May?";
        switch (refusal)
        {
            case Refusal.NotFriends:
                // Maya already owns the avatar on the server, as if bought elsewhere. The two are
                // not made friends here, which is what refuses the message and the post.
                world.Server.Set($"Users/{me}/avatars/2", """{"name":"Ginger","id":2,"price":200,"stars":5}""");
                break;
            case Refusal.FullAllowance:
                world.MakeFriends(me, Theo);
                // Sets the count of what Maya holds to 32 MiB (33,554,432) without storing that
                // much.
                world.Server.Set($"Holdings/{me}/tree", $"{32 << 20}");
                break;
            case Refusal.Rate:
                world.MakeFriends(me, Theo);
                // The 1,200 clicks are saved in one go to use up the permitted rate before
                // anything below is tried.
                maya.Do(() => Enumerable.Range(0, 1200).ToList()
                    .ForEach(_ => AppManager.BACKEND_CONTROLLER.saveClick("NAV_Play")));
                break;
            case Refusal.Bound:
                world.MakeFriends(me, Theo);
                var record = world.Server.Get($"Users/{me}").Json.Length;
                // Pads Maya's record to a few dozen characters short of 1 MiB, whatever its length
                // was, so that a bought avatar no longer fits in it.
                world.Server.Set($"Users/{me}/Notes", $"\"{new string('x', (1 << 20) - record - 64)}\"");
                break;
        }

        var said = maya.Answers<string>((backend, heard) => backend.UploadMessage(
            new() { BodyTXT = text, UserID = me, FullName = "Maya" },
            new() { ChatID = backend.GetUserMessageKey(me, Theo), Type = MessageType.Messanging },
            heard));
        var posted = maya.Ask<FeedUploadCallback>((backend, heard) =>
            backend.AddNewPost(new() { BodyTXT = text, OwnerID = me, ToUserID = Theo }, heard));
        var calendar = new Challange { subject = "Time", description = "Calendar", isPublic = true };
        calendar.questions.Add(new() { question = question });
        var saved = maya.Ask<CallbackMakeCallMessage>((backend, heard) => backend.saveChallange(calendar, heard));
        Assert.Equal((chat, post, challenge), (said.Single(), posted.ErrorMessage, saved.ErrorMessage));
        // These refusals depend on the player and not on the text or its addressee, so a post
        // typed on the News tab meets them too. The typed text must still be there after the
        // message is closed.
        if (refusal is Refusal.FullAllowance or Refusal.Rate)
        {
            maya.Click("News tab").Fill("What is new?", text).Click("Post").Expect(post).Click("OK").Expect(text);
        }

        // Where another device bought it first, this one has not heard of it yet.
        maya.Click("Profile tab").Click("Avatars").Do(() => AppManager.USER_PROFILE.user.avatars = []);
        maya.Click("Ginger").Click("Buy").Wait(3);
        if (purchase is null)
        {
            // The avatar counts as owned now, so opening it again offers no purchase.
            maya.ExpectNo("Not bought").Click("Ginger").ExpectNo("Buy");
        }
        else
        {
            maya.Expect("Not bought", $"Ginger was not bought. {purchase}").Click("OK");
            // A refused purchase costs nothing, and the avatar can still be bought.
            Assert.Equal("700", maya.Wallet().Points);
            maya.Click("Ginger").Expect("Buy");
        }
    }
}
