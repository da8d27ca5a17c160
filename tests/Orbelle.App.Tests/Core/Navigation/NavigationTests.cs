/*
 * Covers the navigation bar in a simulated world: which tab is lit, which clicks are stored, and
 * how the badges follow counts on the server. The first test relies on the tutorial that a fresh
 * registration starts, the second writes counts straight to the server and watches badge and
 * mixer.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class NavigationTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_tab_lights_alone_but_the_tutorial_holds_the_player_on_its_own()
    {
        var player = world.Start().Register("Maya");
        string[] tabs = ["Profile tab", "Friends tab", "Chat tab", "News tab", "Settings tab", "Help tab", "Play tab"];
        var navigation = player.Read(() => AppManager.NAVIGATION);
        // The tutorial is still running, so Show is refused for each value and the current tab
        // stays PlayRequests.
        foreach (var tab in Enum.GetValues<NavigationController.NavigationTab>())
        {
            player.Do(() => navigation.Show(tab));
            Assert.Equal(NavigationController.NavigationTab.PlayRequests, navigation.CurrentTab);
        }

        player.SkipWelcome();
        Assert.All(tabs, tab => Assert.Equal(tab, LitAfterPressing(tab)));
        // Settings was pressed once after the tutorial; the refused Show calls before it have not
        // been counted.
        Assert.Equal("1", world.Server.Get($"Clicks/{player.UserId()}/NAV_Settings").Json);

        string LitAfterPressing(string tab)
        {
            player.Click(tab);
            // Single throws when no tab or more than one is lit, so it also proves that the tab
            // lights alone.
            return tabs.Single(name => player.Find<Tab>(name).IsOn);
        }
    }

    [Theory]
    [InlineData("UserRequestedFriends", "Friends tab", "sound_FriendRequest")]
    [InlineData("FriendPlayRequest", "Play tab", "sound_PlayRequest")]
    public void A_badge_follows_its_count_and_rings_only_when_it_rises(string node, string tab, string sound)
    {
        var player = world.NewPlayer("Maya");
        var count = $"{node}/{player.UserId()}/Count";
        world.Server.Set(count, "2");
        var rings = 0;
        player.Quit();
        // The listener is attached as the application starts, so a sound played for the count
        // already stored would be noticed.
        player = world.Start(
            "Maya", () => Application.Current.Mixer.Started += (clip, _) => rings += clip.Name == sound ? 1 : 0);
        var badge = player.SkipWelcome().Find<Tab>(tab).Badge;
        Assert.Equal(("2", 0), (badge.Label.Text, rings));

        // From 2 the count rises to 3, which rings once, then falls to 1 and 0 without a sound. At
        // 0 the badge is hidden, though its label still reads 0.
        foreach (var value in new[] { "3", "1", "0" })
        {
            world.Server.Set(count, value);
            world.Settle();
            Assert.Equal((value, value != "0", 1), (badge.Label.Text, badge.Active, rings));
        }
    }
}
