/*
 * Plays group chats through the screens of several players and checks the outcome on the other
 * screens, in the server's tree and by direct reads. Most tests found a group from Maya's side,
 * change it from a second screen or straight on the server, and then look at who still sees what.
 * Maya, Theo and the shared World come from the base class. Calls on a player chain and run in the
 * order written, so each expectation tests the state left by the steps before it.
 */
using Orbelle.Realtime;
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class GroupTests : ChatTest
{
    [Fact]
    public async Task A_group_is_made_extended_and_left_and_the_leaver_can_no_longer_read_it_nor_a_newcomer_its_past()
    {
        var sam = FriendOf(Maya, "Sam");
        Maya.Click("Chat tab").Click("New chat").Click("Theo").Click("Done").Expect("Not all fields are filled");
        // Sam is picked twice and the second pick takes him out again, so the two members are Maya
        // and Theo.
        Maya.Click("OK").Press(Key.Escape).FoundGroup("Club", "Sam", "Theo", "Sam").Expect("2 members").Say("Welcome");
        var club = Assert.Single(RecentChats(Theo))!;
        Theo.Click("Chat tab").Expect("Welcome", "1").Click("Club");

        // The picker for adding leaves out those who are already in, and has no name field because
        // the group keeps its name.
        Maya.Click("Group").Click("Add members").ExpectNo("Theo", "Chat name").Click("Sam").Click("Done");
        Assert.All([Maya, Theo], member => member.Expect("3 members"));
        sam.Click("Chat tab").Click("Club").ExpectNo("Welcome").Say("Hi all");
        sam.Click("Group").Click("Members").Expect("Maya", "Theo", "Online mark").ExpectNo("Done").Press(Key.Escape);

        Theo.Click("Group").Click("Leave group").Expect("No chats yet. Start one with a friend!");
        Maya.Expect("2 members").Say("Secret");
        // Sam's list starts at his own joining: "Welcome" came before it and is missing, while
        // "Secret" came after.
        Assert.Equal(["Hi all", "Secret"], sam.Messages());
        Assert.Empty(RecentChats(Theo));
        // Reads the messages through Theo's own client instead of his screen, so the refusal must
        // come from the server's rules and not from a hidden button.
        var refusal = await Assert.ThrowsAsync<RealtimeException>(Theo.Client.At("UserMessages", club).GetAsync);
        Assert.Equal(FailureKind.Refused, refusal.Kind);
    }

    [Fact]
    public void Adding_members_does_not_bring_back_one_who_left_meanwhile()
    {
        FriendOf(Maya, "Sam");
        // Maya's picker stays open with Sam chosen while Theo leaves, so what it knew of the
        // members is out of date when she clicks Done.
        Maya.FoundGroup("Club", "Theo").Click("Group").Click("Add members").Click("Sam");
        Theo.ChatWith("Maya").Say("Bye").Press(Key.Escape).Click("Chat tab").Click("Club");
        Assert.Single(Theo.Click("Group").Click("Leave group").All<MessageListViewController>());

        // The two are Maya and Sam; writing back the member list as it stood when the picker
        // opened would give three.
        Maya.Click("Done").Expect("2 members");
        Assert.Equal([Conversation], RecentChats(Theo));
    }

    /// <summary>The list entry stays; the descriptor is gone, cannot be read, or has lost its name.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("'Club'", false)]
    [InlineData("{'ChatID':'{club}','Users':['{maya}','{theo}'],'Type':2}", true)]
    public void A_group_whose_descriptor_is_spoilt_still_shows_a_name(string? descriptor, bool opens)
    {
        Maya.FoundGroup("Club", "Theo").Say("Welcome");
        var club = RecentChats(Maya)[0]!;
        if (descriptor is null)
        {
            World.Server.Remove($"UserMessagesGroups/{club}");
        }
        else
        {
            // The ids exist only at run time, so the test data carries placeholders, and single
            // quotes that become JSON's double ones. 'Club' thus turns into a bare string where an
            // object belongs.
            World.Server.Set($"UserMessagesGroups/{club}", descriptor.Replace('\'', '"')
                .Replace("{club}", club).Replace("{maya}", Maya.UserId()).Replace("{theo}", Theo.UserId()));
        }

        World.Server.Set($"UserMessagesList/{Theo.UserId()}", $"{{\"a\":\"{club}\"}}");
        Theo.Click("Chat tab");
        Assert.Equal("Group chat", Assert.Single(Theo.All<PlayerLine>()).FullNameLabel.Text);
        // Only the descriptor that still lists its users opens a chat; the other two give a row
        // with the fallback name and nothing behind it.
        Assert.Equal(opens, Theo.Click("Group chat").Sees("Write a message"));
    }

    [Fact]
    public void A_group_that_cannot_be_stored_keeps_its_window_and_says_why()
    {
        // The assignment happens after the whole chain has run, so the window is filled in online
        // and only Done meets the lost connection.
        Maya.Click("Chat tab").Click("New chat").Fill("Chat name", "Club").Click("Theo").IsOnline = false;
        Maya.Click("Done").WaitFor("Failed to add new chat. The server cannot be reached.").Click("OK").IsOnline = true;
        // Sets the size held for Maya to 33,554,432, after which the server refuses to store more
        // for her.
        World.Server.Set($"Holdings/{Maya.UserId()}/tree", $"{32 << 20}");
        Maya.Click("Done").Expect("Failed to add new chat. This player has saved as much on the server as one player "
            + "may, so this was not saved.").Click("OK");
        World.Server.Set($"Holdings/{Maya.UserId()}/tree", "0");
        // Nothing is filled in again: the name and the chosen member have outlived both failures.
        Maya.Click("Done").Expect("Club", "2 members");
    }

    [Fact]
    public void A_refused_message_is_told_and_its_text_kept()
    {
        Maya.FoundGroup("Club", "Theo");
        // Cuts one entry out of the member list behind the open chat, so the screen still offers
        // the field but the server refuses the message.
        World.Server.Remove($"UserMessagesGroups/{RecentChats(Maya)[0]}/Users/1");

        Maya.Say("Anyone?").Expect("Your message was not sent. You are not allowed to do that.").Click("OK");
        Assert.Equal("Anyone?", Maya.Find<TextInput>("Write a message").Text);
    }

    [Fact]
    public void Further_pages_continue_the_chats_and_the_members()
    {
        var members = Enumerable.Range(0, 30).Select(i => World.AddUser($"u{i}", $"Member {i}")).ToList();
        for (var number = 0; number < 30; number++)
        {
            var group = new MessageGroupInfo
            {
                ChatID = $"{Guid.NewGuid()}",
                ChatName = $"Group {number}",
                Users = [.. members, Maya.UserId()],
                Type = MessageType.Group,
            };
            World.Server.Set($"UserMessagesGroups/{group.ChatID}", RecordJson.Write(group));
            // Two-digit keys sort as text in the order of their numbers, which the expected
            // countdown from 29 to 0 relies on.
            World.Server.Set($"UserMessagesList/{Maya.UserId()}/a{number:00}", $"\"{group.ChatID}\"");
        }

        Maya.Click("Chat tab");
        Assert.Equal(Countdown("Group"), ScrollThrough());
        Maya.Click("Group 0").Click("Group").Click("Members");
        // Maya is stored last in Users yet leads the list; the others follow from Member 29 down.
        Assert.Equal(["Maya", .. Countdown("Member")], ScrollThrough());

        static IEnumerable<string> Countdown(string what) => Enumerable.Range(0, 30).Select(i => $"{what} {29 - i}");

        // Reads the rows once as they stand and then after each of nine scrolls. Distinct drops
        // names met again and keeps the order of first sight, so a page out of order would show.
        List<string> ScrollThrough() =>
        [
            .. Enumerable.Range(0, 10)
                .SelectMany(turn => (turn == 0 ? Maya : Maya.Scroll(30)).All<PlayerLine>())
                .Select(line => line.FullNameLabel.Text)
                .Distinct(),
        ];
    }
}
