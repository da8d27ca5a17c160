using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class PlayRequestTests : IDisposable
{
    private readonly World world = new();
    private readonly Player host;
    private readonly Player guest;

    public PlayRequestTests() => (host, guest) = world.NewFriends();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_refusal_reaches_the_host_who_can_then_ask_again()
    {
        host.Invite(guest);
        guest.OpenInvitations().Click("Reject").Expect("No invitations yet");
        Assert.Empty(guest.All<NetworkWaitIcon>());

        host.Expect("Play request rejected").Click("Close").Expect("Theo").Invite(guest, "Equation");
        guest.Expect("Equation (level 1)").Click("Accept");
        host.Expect("Opponent");
    }

    [Fact]
    public void Leaving_the_wait_withdraws_the_request_however_the_host_leaves()
    {
        guest.OpenInvitations();
        host.Invite(guest);
        guest.Expect("Maya");
        host.Press(Key.Escape).Expect("Friends tab");
        guest.Expect("No invitations yet");

        // Before the server has even heard of it.
        host.Click("Play", beside: "Theo").Click("Calculation").Do(() =>
        {
            AppManager.GAME_MANAGER.selectLevelHandler(1);
            AppManager.LOADING_CONTRIOL.exitLoading();
        });
        Assert.False(world.Server.Get(host.RequestTo(guest)).Exists);

        host.Invite(guest).Restart();
        guest.Expect("No invitations yet");
    }

    [Fact]
    public void Friends_who_invite_each_other_at_once_are_told_and_can_still_play()
    {
        const string advice = "You have an invitation, too! Close this and open Play.";
        host.Invite(guest).ExpectNo(advice);
        guest.Invite(host).WaitFor(advice, 1).Click("Close").AcceptInvitation().Answer(10);
        host.Answer(10).Expect("DRAW");
    }

    [Fact]
    public void A_request_that_cannot_be_sent_closes_the_wait_says_so_and_never_arrives()
    {
        host.Click("Friends tab").Click("Play", beside: "Theo").Click("Calculation").IsOnline = false;
        host.Click("Level 1").WaitFor("Your invitation could not be sent. Please check the connection and try again.");
        host.Click("OK").ExpectNo("Waiting for opponent").Expect("Friends tab").IsOnline = true;
        Assert.False(world.Server.Get(host.RequestTo(guest)).Exists);
    }

    [Fact]
    public void The_list_holds_open_requests_of_friends_and_offers_only_those_who_are_online()
    {
        Ask(world.AddUser("a", "Online Olly"), new());
        Ask(world.AddUser("b", "Away Ada", TimeSpan.FromDays(1)), new());
        Ask(world.AddUser("c", "Refused Ray"), new() { REJECT = true });
        Ask(world.AddUser("d", "Stranger Sid"), new(), isFriend: false);
        Ask("nobody", new());

        guest.OpenInvitations();
        Assert.Equal(
            [("Away Ada", false), ("Online Olly", true)],
            guest.All<FriendsPlayRequestsController>()
                .Select(row => (row.FullNameLabel.Text, row.PlayRequestBtn.Active)));
        Assert.Equal(guest.Find<Tab>("Play tab").Badge.Label.Text, guest.Find<Tab>("Invitations").Badge.Label.Text);
    }

    [Theory]
    [InlineData("Chess", 1)]
    [InlineData("Division", 1)]
    [InlineData("Three numbers", 18)]
    [InlineData("Calculation", 0)]
    public void A_request_for_an_unknown_game_or_level_ends_with_a_message(string game, int level)
    {
        Ask(host.UserId(), new() { type = game, level = level });
        guest.AcceptInvitation().Expect("This duel is of a game or a level that cannot be played here.");
        guest.Click("OK").Expect("No invitations yet");
    }

    [Fact]
    public void A_row_that_listens_starts_the_duel_when_its_questions_are_stored()
    {
        host.Invite(guest);
        var row = guest.OpenInvitations().All<FriendsPlayRequestsController>().Single();
        guest.Do(row.listenToFriendRequestReady).Do(() =>
        {
            var tasks = Enumerable.Range(0, 10).Select(_ => GameTasks.Find("Calculation")!.CreateTask(new(1, 8)));
            AppManager.BACKEND_CONTROLLER.sendQuestions(host.UserId(), new() { questions = [.. tasks] }, null);
        });
        host.Answer(10);
        guest.Answer(10).Expect("DRAW");
    }

    [Fact]
    public void The_scene_handlers_lead_to_the_menu_and_on_to_a_quick_duel()
    {
        host.Click("Friends tab").Do(() =>
            AppManager.VIEW_CONTROLLER.FriendListObject.Attach(new Handlers.LoadingSceneHandler()));
        host.WaitFor("Modes", 1).Do(new Handlers.MenuSceneHandler().Play);
        host.Click("Calculation").Click("Level 1").Expect("Who will it be?");
    }

    private void Ask(string sender, GAME request, bool isFriend = true)
    {
        if (isFriend)
        {
            world.MakeFriends(sender, guest.UserId());
        }

        world.Server.Set($"FriendPlayRequest/{guest.UserId()}/List/{sender}", RecordJson.Write(request));
    }
}
