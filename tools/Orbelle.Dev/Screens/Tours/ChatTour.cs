/*
 * Follows a group chat, private chats, a call and the comments on a post, played by Maya, Max and
 * Layla in one world. What one of them says or does reaches the others' screens through the
 * server, so a stop may show a player who did nothing just before it. Each player stays where the
 * last click left them, which is why Escape and the tabs come before a new scene.
 */
namespace Orbelle.Dev;

internal sealed class ChatTour : Tour
{
    protected override IEnumerable<Stop> Walk(World world)
    {
        // Only Maya and Max get calls, as the call further down is between them.
        var maya = world.NewPlayer("Maya").WithCalls();
        var max = world.NewPlayer("Maximilian Wolf").WithCalls();
        var layla = world.NewPlayer("ليلى", profile: "layla");
        var sam = world.AddUser("sam", "Sam", TimeSpan.FromDays(2));
        // All three become friends of Maya, but not of each other. The stop comments-stranger
        // needs Max and Layla to be strangers still.
        foreach (var friend in new[] { max.UserId(), layla.UserId(), sam })
        {
            world.MakeFriends(maya.UserId(), friend);
        }

        yield return new("chat-list-empty", maya.Click("Chat tab"));
        yield return new("chat-new", maya.Click("New chat").Fill("Chat name", "Times tables club").Click("Sam"));
        maya.Click("ليلى").Click("Maximilian Wolf").Click("Done");
        yield return new("chat-empty", maya);

        layla.Click("Chat tab").Click("Times tables club").Say("مرحبا يا أصدقاء! كم يساوي 7 × 8؟");
        maya.Say("56! 🎉");
        max.Click("Chat tab").Click("Times tables club");
        // The word in bold is 72 letters long and has no space where a line could break.
        max.Say($"<b>W{new string('o', 70)}w</b> there are more at https://example.org/sums, have a look");
        yield return new("chat-group", maya.Wait(1));
        yield return new("chat-group-menu", maya.Click("Group").Wait(0.5));
        yield return new("chat-members", maya.Click("Members").Wait(0.5));
        // Maya's three earlier friends are in the group already, so Theo is made here to leave
        // someone to add.
        world.MakeFriends(maya.UserId(), world.AddUser("theo", "Theo", TimeSpan.Zero));
        yield return new("chat-add-members", maya.Press(Key.Escape).Click("Group").Click("Add members").Wait(0.5));

        maya.Press(Key.Escape, Key.Escape);
        layla.Press(Key.Escape).ChatWith("Maya").Say("هل نلعب؟");
        // The picture is lined up first, so that the click on Picture finds a choice waiting.
        max.Press(Key.Escape).ChatWith("Maya").Say("Look what I drew").WillChoosePicture(900, 500).Click("Picture");
        yield return new("chat-list", maya);

        maya.Click("Maximilian Wolf").Say("That is lovely");
        // Max fills in the field without sending, so he is in the middle of a message when Maya's
        // conversation is pictured.
        max.Fill("Write a message", "Thank");
        yield return new("chat-conversation", maya.Type("Shall we play?").Wait(1));
        yield return new("call-menu", maya.Click("Call").Wait(0.5));
        yield return new("call-calling", maya.Click("Video Call"));
        yield return new("call-ringing", max);
        yield return new("call-answered", max.Click("Answer").Wait(3));

        layla.Press(Key.Escape).Click("News tab").PostText("وصلت إلى المستوى العاشر").Click("Comments");
        layla.Say("Who else got there?");
        max.Click("End call").Press(Key.Escape).Click("News tab");
        yield return new("comments-stranger", max.Click("Comments"));

        // From here on Max is Layla's friend. He leaves the comments and opens them again before
        // he writes one.
        world.MakeFriends(max.UserId(), layla.UserId());
        max.Press(Key.Escape).Click("Comments").Say("Level ten! Well done");
        layla.Say("شكرا!");
        yield return new("comments", max.Wait(0.5));
        yield return new("comments-wall-owner", layla.Wait(0.5));
        // Layla wrote the post and Max this comment, so the stop shows the owner of a wall
        // removing someone else's words.
        yield return new("comment-remove", layla.Click("Remove comment", beside: "Level ten! Well done").Wait(0.5));
    }
}
