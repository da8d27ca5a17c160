/*
 * Lays out one Tab for each entry of a fixed table and leads its press to
 * NavigationController.Show, which decides whether the screen opens. The constructor also creates
 * and registers that controller.
 */
using static Orbelle.NavigationController;

namespace Orbelle;

/// <summary>The tab bar along the bottom of the window.</summary>
public sealed class NavigationView : Panel
{
    /// <summary>
    /// The order here is the order in the row. FriendsNews has no entry, since it shares the News
    /// control.
    /// </summary>
    private static readonly (NavigationTab Tab, string Text, string Icon)[] Entries =
    [
        (NavigationTab.Profile, "Profile", "profile"),
        (NavigationTab.PlayRequests, "Play", "play"),
        (NavigationTab.Friends, "Friends", "friends"),
        (NavigationTab.Messanging, "Chat", "chat"),
        (NavigationTab.WorldNews, "News", "news"),
        (NavigationTab.Setting, "Settings", "settings"),
        (NavigationTab.Help, "Help", "help"),
    ];

    public NavigationView()
    {
        Colour = Theme.Well;
        Height = Theme.TabBarHeight;
        Anchor = Anchor.BottomEdge;
        Padding = (48, 0);

        Dictionary<NavigationTab, Tab> tabs = [];
        // The controller gets the dictionary while it is empty and sees the tabs added below,
        // because both hold the same instance.
        var navigation = AppManager.Register(new NavigationController { Tabs = tabs });
        var row = Add(new Row { Gap = 12, MaxWidth = 1920 });
        var group = new ToggleGroup();
        foreach (var (tab, text, icon) in Entries)
        {
            tabs[tab] = row.Add(new Tab(text, icon)
            {
                Name = $"{text} tab",
                Colour = Theme.Well,
                Group = group,
                Clicked = () => navigation.Show(tab),
            });
        }

        tabs[NavigationTab.Friends].Guides(StepByStepGuid.STEP_NAV_FRIEND_WIND_SELECT);
        // Without this second key, opening the friends' news would throw when Open looks up its
        // tab.
        tabs[NavigationTab.FriendsNews] = tabs[NavigationTab.WorldNews];
    }
}
