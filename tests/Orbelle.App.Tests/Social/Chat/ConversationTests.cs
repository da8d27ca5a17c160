/*
 * Follows messages between two friends from typing to the other's screen: order, unread counts,
 * paging, lost connections, pictures and links. Most tests act on one side and read the other, and
 * the base class supplies the friends, their conversation key and a way to store a message of
 * Theo's directly. Where two things must happen at one moment, Enter goes straight into the input
 * and the world settles afterwards.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class ConversationTests : ChatTest
{
    /// <summary>
    /// Names are ordered without regard to case, so b1 comes before C2 and a before Ab, where plain
    /// character codes would turn both round. Names that differ only in case put the small letters
    /// first.
    /// </summary>
    [Theory]
    [InlineData("b1", "C2")]
    [InlineData("ab", "AB")]
    [InlineData("9z", "a1")]
    [InlineData("a", "Ab")]
    public void Both_sides_name_a_conversation_alike(string first, string second)
    {
        var backend = Maya.Read(() => AppManager.BACKEND_CONTROLLER);
        Assert.Equal($"{first}-{second}", backend.GetUserMessageKey(first, second));
        Assert.Equal($"{first}-{second}", backend.GetUserMessageKey(second, first));
    }

    [Fact]
    public void Messages_wait_unread_in_the_list_and_arrive_live_in_an_open_conversation()
    {
        Theo.Click("Chat tab").Expect("No chats yet. Start one with a friend!");
        Maya.ChatWith("Theo").Expect("Nothing here yet. Say hello!").ExpectNo("Call", "Group");
        // The message of spaces is not sent, which is why Theo's badge says 2.
        Maya.Type("Hello").Press(Key.Enter).Say("   ").Say("Are you there?");

        Theo.Expect("Maya", "Are you there?", "2", "Online mark").Click("Maya");
        Theo.Fill("Write a message", "Yes").Click("Send");
        Maya.Say("Good");

        Assert.All([Maya, Theo], player => Assert.Equal(["Hello", "Are you there?", "Yes", "Good"], player.Messages()));
        // Reading clears the badge, while the entry goes on showing the last message.
        Theo.Press(Key.Escape).Expect("Good", "Chat tab").ExpectNo("Badge");
        Maya.Press(Key.Escape).Expect("Message", "Friends tab");
    }

    [Fact]
    public void Typing_shows_until_three_seconds_after_the_last_change()
    {
        Maya.ChatWith("Theo").Type("typed long ago");
        Theo.ChatWith("Maya").ExpectNo("Typing");

        // The second change comes after 2 seconds and starts the three anew: the sign is still
        // there at 4 seconds and gone at 5.
        Maya.Type("!").Wait(2).Type("!").Wait(2);
        Theo.Expect("Typing").Wait(1).ExpectNo("Typing");
    }

    [Fact]
    public void Two_who_write_at_one_moment_see_one_order_and_the_chat_once()
    {
        Player[] both = [Maya.ChatWith("Theo").Type("Snap"), Theo.ChatWith("Maya").Type("Snap too")];
        // Neither side has seen the other's message when it sends its own, so both also try to
        // start the chat.
        Array.ForEach(both, PressEnterInNoTime);
        World.Settle();
        // The key a sorts before the keys of the sent messages, so a late arrival must go to the
        // top and not to the end.
        Store("a", new() { BodyTXT = "Delayed" });
        World.Settle();

        // Sorted, this proves only that nothing is lost or doubled. The next two checks settle the
        // order, which must be the same on both sides.
        Assert.Equal(["Delayed", "Snap", "Snap too"], Maya.Messages().Order());
        Assert.Equal("Delayed", Maya.Messages()[0]);
        Assert.Equal(Maya.Messages(), Theo.Messages());
        Assert.All(both, player => Assert.Equal([Conversation], RecentChats(player)));
    }

    [Fact]
    public void Sixty_messages_page_up_and_down_and_then_follow_live_again()
    {
        List<string> all = [.. Enumerable.Range(1, 60).Select(number => $"No. {number}")];
        all.ForEach(text => Store($"a{all.IndexOf(text):00}", new() { BodyTXT = text }));
        // The key falls between a20 and a21 but holds plain text, so it must be skipped without
        // leaving a gap in the page.
        World.Server.Set($"UserMessages/{Conversation}/List/a20x", "\"no message\"");
        // The conversation opens on its newest 24 messages, No. 37 to No. 60.
        Assert.Equal(all[^24..], Maya.ChatWith("Theo").Messages());

        ScrollUntil(-30, "No. 1");
        Theo.ChatWith("Maya").Say("Meanwhile");
        all.Add("Meanwhile");
        // While older messages are on the screen, a new one must not break into the page.
        Maya.ExpectNo("Meanwhile");

        ScrollUntil(30, "Meanwhile");
        Theo.Say("Live");
        all.Add("Live");
        Assert.Equal(all[^24..], Maya.Messages());

        ScrollUntil(-30, "No. 1");
        // Sending from far up jumps to the end, so the own message is seen below the latest one.
        Assert.Equal(["Live", "Back to now"], Maya.Say("Back to now").Messages()[^2..]);

        void ScrollUntil(float notches, string text)
        {
            // Twenty turns are the limit, so a text that never comes fails at the last check
            // instead of looping for ever.
            for (var turns = 0; turns < 20 && !Maya.Sees(text); turns++)
            {
                var shown = Maya.Scroll(notches).Messages();
                // Each page must be 24 messages in a row, with none missing or doubled where pages
                // meet.
                Assert.Equal(all.GetRange(all.IndexOf(shown[0]), 24), shown);
            }

            Maya.Expect(text);
        }
    }

    [Fact]
    public void A_message_that_is_not_sent_comes_back_and_a_lost_connection_loses_none()
    {
        Theo.ChatWith("Maya");
        Maya.ChatWith("Theo").IsOnline = false;
        Maya.Say("Can you hear me?").WaitFor("Your message was not sent. The server cannot be reached.").Click("OK");
        Theo.Say("One").Say("Two");

        Maya.IsOnline = true;
        // Theo's messages are fetched on reconnecting, but the one that failed is not sent by
        // itself.
        Assert.Equal(["One", "Two"], Maya.Messages());
        // The text was put back into the field and outlasts leaving the conversation, so Send
        // needs no typing.
        Maya.Press(Key.Escape).ChatWith("Theo").Click("Send");
        Assert.Equal(["One", "Two", "Can you hear me?"], Theo.Messages());
    }

    [Fact]
    public void A_message_cut_off_on_its_way_arrives_once_and_is_not_handed_back()
    {
        PressEnterInNoTime(Maya.ChatWith("Theo").Type("Only once"));
        // The connection goes after Enter but before the world settles, so the sender cannot yet
        // know whether the message arrived.
        Maya.IsOnline = false;
        Maya.Wait(11).IsOnline = true;

        // Send is clicked without typing: had the text been handed back, it would now appear
        // twice.
        Assert.Equal(["Only once"], Maya.Click("Send").Messages());
    }

    [Fact]
    public void A_list_entry_with_the_two_ids_swapped_still_opens_the_real_conversation()
    {
        // The two IDs have one fixed order in a key, so this entry carries an ID that the backend
        // would not form itself.
        var swapped = string.Join('-', Conversation.Split('-').Reverse());
        var forged = new MessageGroupInfo { ChatID = swapped, Users = [Theo.UserId(), Maya.UserId()] };
        Theo.Do(() => AppManager.BACKEND_CONTROLLER.AddOrUpdateChatInfo(forged, null));
        Theo.Do(() => AppManager.BACKEND_CONTROLLER.UpdateMessagesList(forged));

        Assert.Equal(["Hello"], Maya.Click("Chat tab").Click("Theo").Say("Hello").Messages());
    }

    [Fact]
    public void Whatever_is_typed_is_shown_as_typed_inside_its_bubble_and_only_web_links_open()
    {
        // Markup, text from right to left, emoji, a word of 400 letters without a break and two
        // kinds of link each test the bubble differently.
        List<string> texts =
        [
            "<b>bold</b> <size=200>big", "مرحبا يا صديقي (12)", "🎉🐻 yes", new('W', 400), "file:///etc/passwd",
            "https://example.org/sums",
        ];
        Maya.ChatWith("Theo");
        texts.ForEach(text => Maya.Say(text));

        var rows = Maya.Expect([.. texts]).All<MessageViewController>();
        var list = Maya.All<ScrollView>()[^1].SceneBounds;
        Assert.All(rows, row =>
        {
            var bubble = row.BubleImage.Words.SceneBounds;
            Assert.True(bubble.Contains(row.BodyText.Label.SceneBounds));
            Assert.True(bubble.Left >= list.Left && bubble.Right <= list.Right);
        });
        // The file link is clicked as well, but only the web address may reach the platform.
        Maya.Wait(1).Click(texts[^2]).Click(texts[^1]);
        Assert.Equal([new Uri(texts[^1])], Maya.Platform.OpenedLinks);
    }

    [Fact]
    public void A_picture_is_scaled_sent_and_shown_and_a_failure_is_told()
    {
        Maya.ChatWith("Theo").WillChoosePicture(3000, 1500).Click("Picture");

        var row = Theo.Click("Chat tab").Click("IMAGE").All<MessageViewController>().Single();
        // 3000 by 1500 is reduced to 1024 by 512 for sending and laid out at 600 by 300, so the
        // sides keep their ratio of 2 to 1.
        Assert.Equal(new(1024, 512), row.ContentImage.Picture!.Size);
        Assert.Equal((600, 300), ((int)row.ContentRect.Bounds.Width, (int)row.ContentRect.Bounds.Height));

        Maya.IsOnline = false;
        Maya.Click("Picture").WaitFor("The picture could not be uploaded. Try again").Click("OK");
        // The test's own assembly is a file that exists but holds no picture.
        Maya.Platform.Chooser = _ => typeof(ChatTest).Assembly.Location;
        Maya.Click("Picture").Expect("That file is not a picture, or it is too big").Click("OK");
        Maya.Platform.Chooser = _ => throw new NotSupportedException();
        Maya.Click("Picture").Expect("This computer has no window for choosing a file");
    }

    [Fact]
    public void Comments_are_a_conversation_under_a_post()
    {
        World.Server.Set("AllPosts/post", $$"""{"OwnerID":"{{Theo.UserId()}}","ToUserID":"{{Theo.UserId()}}"}""");
        Maya.Do(() => AppManager.VIEW_CONTROLLER.ShowPostComments("post")).Expect("Comments").Say("Well done");
        Theo.Do(() => AppManager.VIEW_CONTROLLER.ShowPostComments("post")).Say("Thank you");

        Assert.All([Maya, Theo], player => Assert.Equal(["Well done", "Thank you"], player.Messages()));
        // Comments use the same page as a chat but must not enter the owner's list of chats.
        Assert.Empty(RecentChats(Theo));
        Maya.Press(Key.Escape).Expect("Play tab");
    }

    /// <summary>
    /// Sends the key to the input without waiting for anything to follow. The 0 is returned only
    /// because Read needs a value.
    /// </summary>
    private static void PressEnterInNoTime(Player player) => player.Read(() =>
    {
        player.Application.Input.KeyDown(new(Key.Enter));
        return 0;
    });
}
