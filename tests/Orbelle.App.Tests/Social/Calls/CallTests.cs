/*
 * Plays calls between two friends from the offer to the end, with each side's screen checked in
 * turn. The constructor leaves Maya at the choice between video and audio, so each test begins by
 * picking one or by changing who is there. Time is moved on by waiting, which decides when a call
 * gives up.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class CallTests : ChatTest
{
    public CallTests()
    {
        Theo.WithCalls();
        Maya.WithCalls().ChatWith("Theo").Click("Call");
    }

    [Fact]
    public void An_answered_call_is_timed_from_the_answer_until_one_side_ends_it()
    {
        // Counted before the call, so that the same numbers afterwards show that it left no
        // listener behind.
        var listeners = (Maya.Client.ListenerCount, Theo.Client.ListenerCount);
        // The A key answers only on the side that is called; pressed by the caller it must do
        // nothing.
        Maya.Click("Video Call").Expect("Theo", "Cancel").ExpectNo("Answer").Press(Key.A).Wait(10);
        Theo.Expect("Video Call", "Maya", "Decline").ExpectNo("Cancel").Press(Key.A);
        // The ten seconds of ringing do not count: the clock starts at 00:00 and shows 01:15 after
        // 75 seconds.
        Maya.Expect("00:00", "Own picture").Wait(75).Expect("01:15");
        Assert.True(Theo.Platform.IsKeptAwake);

        Theo.Click("End call");
        ExpectOver();
        Assert.Equal(listeners, (Maya.Client.ListenerCount, Theo.Client.ListenerCount));
    }

    [Theory]
    [InlineData("declined")]
    [InlineData("cancelled")]
    [InlineData("unanswered")]
    public void A_call_that_is_not_answered_closes_on_both_sides(string how)
    {
        var listeners = Maya.Client.ListenerCount;
        // The call still rings after 28 seconds, and 2.5 more end it without anyone's doing.
        Maya.Click("Audio Call").Wait(28);
        Theo.Expect("Audio Call");

        _ = how switch
        {
            "declined" => Theo.Click("Decline"),
            "cancelled" => Maya.Press(Key.Escape),
            _ => Maya.Wait(2.5),
        };
        ExpectOver();
        Assert.Equal(listeners, Maya.Client.ListenerCount);
    }

    [Fact]
    public void A_second_caller_hears_busy_and_the_first_call_goes_on()
    {
        var sam = FriendOf(Theo, "Sam").WithCalls();
        Maya.Click("Audio Call");
        Theo.Click("Answer").ExpectNo("Own picture");

        sam.ChatWith("Theo").Click("Call").Click("Audio Call").Expect("Line is busy").Click("OK").ExpectNo("Cancel");
        Theo.Expect("Maya", "End call");
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(31, false)]
    public void An_offer_rings_at_sign_in_only_while_it_is_fresh(int seconds, bool rings)
    {
        Theo.Quit();
        // Offline, Maya cannot withdraw the offer from the server, so its age must decide whether
        // it rings.
        Maya.Click("Audio Call").IsOnline = false;
        Maya.Wait(seconds);

        var theo = World.Start("Theo", () => AppManager.APP_SETTINGS._EnableVideoAudioCalls = true);
        Assert.Equal(rings, theo.Sees("Answer"));
        Assert.Equal(rings, Maya.Sees("Cancel"));
    }

    [Fact]
    public void An_offer_stored_after_its_caller_has_left_the_conversation_is_withdrawn()
    {
        var audio = Maya.Find<Button>("Audio Call");
        // Both steps run in one go, so the conversation is closed before the offer can have been
        // stored.
        Maya.Do(() =>
        {
            audio.Clicked!();
            AppManager.VIEW_CONTROLLER.CloseConversation();
        });

        Maya.ExpectNo("Cancel");
        Theo.ExpectNo("Answer");
    }

    /// <summary>
    /// Maya must be back in the conversation and Theo on his start page, with neither computer kept
    /// awake any longer.
    /// </summary>
    private void ExpectOver()
    {
        Maya.Expect("Write a message");
        Theo.Expect("Play tab");
        Assert.False(Maya.Platform.IsKeptAwake || Theo.Platform.IsKeptAwake);
    }
}
