using Orbelle.Testing;

namespace Orbelle.Tests;

/// <summary>
/// Maya and Theo stop being friends while Maya's screen still offers what friends do: nothing new reaches Theo, and
/// Maya is told why.
/// </summary>
public sealed class PartedFriendsTests : ChatTest
{
    [Fact]
    public void Their_chat_takes_no_more_messages_and_stays_off_the_list_that_it_was_taken_off()
    {
        Maya.WithCalls().ChatWith("Theo").Expect("Call").Say("Hello");
        Theo.Click("Chat tab").Expect("Maya", "Hello");
        Theo.Do(() => AppManager.BACKEND_CONTROLLER.RemoveFromMessageList(MessageGroupInfo.With(Maya.UserId())));
        Part();

        Maya.Press(Key.Escape).Click("Chat tab").Click("Theo").ExpectNo("Call").Say("Still here")
            .Expect($"Your message was not sent. {FriendsOnly.Messages}").Click("OK");
        Theo.Press(Key.Escape).Click("Chat tab").ExpectNo("Maya", "Hello", "Still here");
        Assert.Empty(RecentChats(Theo));
        Assert.Equal(["Hello"], World.Server.Get($"UserMessages/{Conversation}/List").Children.Values
            .Select(message => message["BodyTXT"].Text));
    }

    [Fact]
    public void A_chat_left_open_stops_showing_online_and_offering_a_call_as_the_friend_removes_the_friendship()
    {
        Maya.WithCalls().ChatWith("Theo").WaitFor("Online").Expect("Online mark").Click("Call").Expect("Audio Call");
        Theo.Click("Friends tab").Click("Remove friend").Click("Yes");
        Maya.Wait(0.1).ExpectNo("Online", "Online mark", "Call", "Audio Call").Wait(60).ExpectNo("Online");

        World.MakeFriends(Maya.UserId(), Theo.UserId());
        Maya.Wait(0.1).Expect("Call").WaitFor("Online");
    }

    [Fact]
    public void A_first_message_a_call_a_group_and_a_wall_post_are_refused_with_the_reason()
    {
        Maya.WithCalls().ChatWith("Theo").Expect("Nothing here yet. Say hello!").Click("Call");
        var audio = Maya.Find<Button>("Audio Call");
        Part();
        Maya.Wait(0.1).Say("Hello").Expect($"Your message was not sent. {FriendsOnly.Messages}").Click("OK");

        // The key goes as the friendship ends, but a press may come before the news of it.
        Maya.Do(audio.Clicked!).Expect(FriendsOnly.Call).Click("OK");

        World.MakeFriends(Maya.UserId(), Theo.UserId());
        Maya.Press(Key.Escape).Click("Chat tab").Click("New chat").Fill("Chat name", "Club").Click("Theo");
        Part();
        Maya.Click("Done").Expect(FriendsOnly.Group).Click("OK");

        World.MakeFriends(Maya.UserId(), Theo.UserId());
        Theo.Click("News tab").PostText("My wall");
        Maya.Press(Key.Escape).Click("News tab").Click("World posts").Click("Theo").Click("Their posts");
        Part();
        Maya.Fill("What is new?", "Hi").Click("Post").Expect(FriendsOnly.Wall).Click("OK");
    }

    private void Part() => World.PartFriends(Maya.UserId(), Theo.UserId());
}
