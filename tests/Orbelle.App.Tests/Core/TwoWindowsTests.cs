/*
 * Drives two windows signed in to one account, with friends who call from windows of their own,
 * all inside one test world. Each test acts in one window and then reads the other, so a pass
 * means that the change got across. CallingFriend prepares both call tests, while the avatar test
 * compares the wallet, the shop and the server's record. xUnit builds the class anew for each
 * test, so no world is shared between them.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

/// <summary>One account open in two windows: each follows what the other does, and neither acts for it.</summary>
public sealed class TwoWindowsTests : IDisposable
{
    private readonly World world = new();
    private readonly Player first;
    private readonly Player second;

    public TwoWindowsTests() => (first, second) = world.OneAccountTwice("Mrs Walsh", "walsh@example.org");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_call_answered_in_one_window_stops_ringing_in_the_other_and_goes_on()
    {
        var maya = CallingFriend();
        maya.Click("Audio Call");
        second.Expect("Answer");
        first.Click("Answer").Expect("End call");

        // Answer would mean that this window still rings, and End call that it had joined the call
        // as well.
        second.ExpectNo("Answer", "End call").Expect("Play tab");
        maya.Wait(5).Expect("00:05");
        first.Expect("00:05").Click("End call");
        maya.Expect("Write a message");
        Assert.False(first.Platform.IsKeptAwake || second.Platform.IsKeptAwake);
    }

    [Fact]
    public void A_call_to_an_account_that_is_in_a_call_in_its_other_window_is_busy_and_rings_nowhere()
    {
        var maya = CallingFriend();
        maya.Click("Audio Call");
        // Only this window takes the call; the other stays idle, yet Sam must hear that the
        // account is busy.
        first.Click("Answer");

        var sam = world.NewPlayer("Sam").WithCalls();
        world.MakeFriends(sam.UserId(), first.UserId());
        sam.ChatWith("Mrs Walsh").Click("Call").Click("Audio Call").Expect("Line is busy").Click("OK");
        second.ExpectNo("Answer", "Line is busy");
        first.Expect("Maya", "End call");
    }

    [Fact]
    public void An_avatar_put_on_in_one_window_is_worn_in_the_other_and_its_second_purchase_is_refused_with_a_word()
    {
        first.Earn(700, stars: 10);
        foreach (var window in new[] { first, second })
        {
            window.Click("Profile tab").Click("Avatars");
        }

        // The offer has to be open before the other window buys, or there would be no outdated Buy
        // button to press below.
        second.Click("Ginger").Expect("Buy");
        first.Click("Ginger").Click("Buy").Wait(3).Click("Select");

        // The offer still open in the second window no longer takes the price, and its shelf and mirror follow.
        second.Click("Buy").Expect("Ginger is already yours. Press it to try it on.").Click("OK").ExpectNo("Buy");
        // 700 points less one price of 200 leave 500; a second charge would leave 300.
        Assert.Equal(("500", "10", "0"), second.Wallet());
        var shop = second.Find<AvatarSelector>("Chosen avatar");
        var ginger = second.Find<AvatarSelection>("Ginger");
        Assert.Equal((true, "Ginger"), second.Read(() => (ginger.Glow.Active, shop.characterName.Text)));
        Assert.Equal("2", world.Server.Get($"Users/{second.UserId()}/avatar").Text);

        var profileAvatar = second.Click("Back").Read(() => AppManager.USER_PROFILE.avatar!.Picture);
        // Same compares references, so the profile must hold the avatar manager's own picture and
        // not an equal one.
        Assert.Same(second.Read(() => AppManager.AVATAR_MANAGER.getAvatar("2")), profileAvatar);
    }

    /// <summary>A friend of the account's, in their conversation, with calls switched on everywhere.</summary>
    private Player CallingFriend()
    {
        // Befriending goes by user id, so one call covers both windows, but calls are switched on
        // in each window separately.
        var maya = world.NewPlayer("Maya").WithCalls();
        world.MakeFriends(maya.UserId(), first.UserId());
        first.WithCalls();
        second.WithCalls();
        return maya.ChatWith("Mrs Walsh").Click("Call");
    }
}
