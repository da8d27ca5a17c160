using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class SceneChangerTests : IDisposable
{
    private readonly World world = new();
    private readonly Player host;
    private readonly Player guest;

    public SceneChangerTests()
    {
        (host, guest) = world.NewFriends();
        host.Click("Friends tab").Do(() =>
        {
            AppManager.PLAY_CONTROLLER.opponentUser = new() { UserID = guest.UserId(), FullName = "Theo" };
            AppManager.SCENE_CHANGER.Owner.Active = true;
        });
        host.Click("Divide");
    }

    private Realtime.Node Request => world.Server.Get(host.RequestTo(guest));

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_accepted_request_leads_to_the_game_selection()
    {
        host.Click("Five lives").Expect("Waiting for opponent");
        host.Expect("Player: Theo", "Game mode: Five lives", "Game type: Divide");
        Assert.Equal(
            ("DEVIDE", 3.0, "WAITING"), (Request["type"].Text, Request["mode"].Number, Request["Response"].Text));

        Respond("ACCEPT");
        host.Expect("Request accepted").WaitFor("Modes", 2);
        Assert.Equal("DEVIDE", host.Read(() => AppManager.PLAY_CONTROLLER.Game?.type));
    }

    [Fact]
    public void A_rejected_or_cancelled_request_is_withdrawn()
    {
        host.Click("10 questions");
        Respond("REJECT");
        host.Expect("Request rejected");
        Assert.False(Request.Exists);

        host.Click("Close").Click("Add").Click("10 questions").Click("Cancel").Expect("Friends tab");
        Assert.False(Request.Exists);
    }

    [Fact]
    public void A_request_that_cannot_be_sent_fails_within_five_seconds()
    {
        host.IsOnline = false;
        host.Click("10 questions").WaitFor("That did not work", 5).Click("Close").Expect("Choose a game");
    }

    private void Respond(string answer) => guest.Do(() => Application.Current.Watch(
        guest.Client.At($"{host.RequestTo(guest)}/Response".Split('/')).SetAsync(answer)));
}
