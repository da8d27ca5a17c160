/*
 * Plays through what can happen between starting the application and reaching the game: no
 * connection, updates, a lost account, the daily reward and the development switches. Each test
 * prepares the server through world, often with Publish, then starts or restarts a player and
 * reads the screen. Restart keeps what the device has stored, so it shows what is remembered.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class StartUpTests : IDisposable
{
    private const string NameStep = "What is your name?";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Without_the_server_start_up_waits_for_a_retry_and_loses_nothing()
    {
        var player = world.NewPlayer("Maya").Earn(120, stars: 4);
        world.Server.Stop();
        player = player.Restart().WaitFor("No connection", seconds: 10);
        // The button goes while the attempt runs and comes back when that fails too.
        player.Click("Try again").ExpectNo("Try again").WaitFor("Try again");

        world.Server.Start();
        // Enter takes the place of a click on the retry button; the points and stars earned before
        // must still be there.
        player.Press(Key.Enter).SkipWelcome().Click("Settings tab").Expect("Maya");
        Assert.Equal(("120", "4", "0"), player.Wallet());
    }

    [Fact]
    public void A_chosen_server_that_never_answers_is_named_with_the_way_back_to_the_games_own()
    {
        const string mistyped = "http://shool.example:5080/";
        var player = world.Start(server: new Uri(mistyped)).WaitFor("No connection", seconds: 10);
        // The address is shown so that a typing error can be seen, together with the switch that
        // leads back.
        player.Expect(mistyped, "--server local");
        player.Click("Try again").WaitFor("Try again").Expect(mistyped);

        // The counterpart: a start with the usual server mentions neither.
        world.Start("home").WaitFor(NameStep, seconds: 10).ExpectNo(mistyped, "--server local");
    }

    [Fact]
    public void An_optional_update_is_announced_once_and_needs_no_link()
    {
        // Version 70 is forced, yet it is not announced, because only versions newer than the
        // running build count.
        Publish(70, force: true, "This build");
        // The letters rn between the words stand for a line break in stored notes and are shown as
        // one.
        Publish(71, force: false, "Stars rn Gems");

        var player = world.Start().Expect("* Stars\r\nGems", "Ask a grown-up to install the newest Orbelle.");
        // No update link is set, so there is no Update button, only the advice to ask a grown-up.
        player.ExpectNo("Update").Click("Not now").Expect(NameStep);
        player.Restart().Expect(NameStep);
    }

    [Theory]
    [InlineData("https://example.org/orbelle", 1)]
    [InlineData("file:///bin/sh", 0)]
    public void A_forced_update_stops_every_start_and_opens_only_a_web_link(string link, int opened)
    {
        // A forced version is shown even though its showUpdate is false.
        Publish(71, force: true, "Forced", showUpdate: false);
        Publish(72, force: false, "Asked");
        Publish(73, force: true, "Both");

        var player = world.Start(prepare: () => AppManager.APP_SETTINGS.UpdateLink = link);
        // Neither Escape nor a click on Update gets past the notice, and the notes of all three
        // versions are listed together.
        player.Expect("* Forced\n* Asked\n* Both").Press(Key.Escape).Click("Update").ExpectNo("Not now", NameStep);
        Assert.Equal(opened, player.Platform.OpenedLinks.Count);
        // The optional version was announced once and is left out now, while the forced ones
        // return at each start.
        player.Restart().Expect("* Forced\n* Both").ExpectNo("Not now");
    }

    [Fact]
    public void An_account_whose_record_is_gone_can_register_again()
    {
        var player = world.NewPlayer("Maya");
        // The device still remembers the account, but its record is gone from the server.
        world.Server.Remove($"Users/{player.UserId()}");
        player.Restart().Click("OK").Register("Maya");
    }

    [Fact]
    public void The_daily_reward_is_offered_until_it_is_claimed_and_again_the_next_day()
    {
        var player = world.NewPlayer("Maya").Restart().Click("Claim");
        Assert.Equal("50", player.Wallet().Points);

        player = player.Restart().ExpectNo("Claim");
        world.Clock.Advance(TimeSpan.FromDays(1));
        // Restarting on the same day offered nothing; a day later Enter claims another 50, which
        // makes 100.
        Assert.Equal("100", player.Restart().Press(Key.Enter).Wallet().Points);
    }

    [Fact]
    public void The_development_switches_act_in_debug_builds_only()
    {
        Publish(AppManager.Build, force: false, "This build");
        // The player must exist before the switches are tried, as two of them act on a signed-in
        // start.
        world.NewPlayer("Maya").Quit();
        (Action SwitchOn, string Shown)[] switches =
        [
            (() => AppManager.Instance!.WarnsOfVersion = true, "Warning"),
            (() => AppManager.Instance!.startTutorial = true, "Skip"),
            (() => AppManager.Instance!.SignOutBefor = true, NameStep),
        ];
        foreach (var (switchOn, shown) in switches)
        {
            var player = world.Start("Maya", switchOn);
            // Comparing with IsDevelopmentBuild lets the test hold in both kinds of build: the
            // switch must work in one and do nothing in the other.
            Assert.Equal(AppManager.IsDevelopmentBuild, player.Sees(shown));
            player.Quit();
        }
    }

    private void Publish(int version, bool force, string notes, bool showUpdate = true) => world.Server.Set(
        $"Version/versions/{version}",
        RecordJson.Write(new Version { version = version, force = force, notes = notes, showUpdate = showUpdate }));
}
