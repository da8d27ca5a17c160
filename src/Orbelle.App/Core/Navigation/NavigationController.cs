namespace Orbelle;

/// <summary>The tab bar: switches between the tab screens, and keeps the badges up to date.</summary>
public sealed partial class NavigationController
{
    public enum NavigationTab
    {
        Profile,
        WorldNews,
        FriendsNews,
        Friends,
        Messanging,
        Setting,
        PlayRequests,
        Help,
    }

    /// <summary>The control of each tab. Both kinds of news share one.</summary>
    public required IReadOnlyDictionary<NavigationTab, Tab> Tabs { get; init; }

    /// <summary>The tab opened last.</summary>
    public NavigationTab CurrentTab { get; private set; }

    private static ViewController View => AppManager.VIEW_CONTROLLER;

    public void ShowUserProfile() => Open(NavigationTab.Profile, View.ShowUserProfile);

    public void ShowPlayRequests() => Open(NavigationTab.PlayRequests, View.ShowPlayScreen);

    public void ShowFriends() => Open(NavigationTab.Friends, View.ShowFriendsList);

    public void ShowMessanging() => Open(NavigationTab.Messanging, View.ShowMessageList);

    public void ShowAllNews() => Open(NavigationTab.WorldNews, View.ShowWorldNews);

    public void ShowFriendsNews() => Open(NavigationTab.FriendsNews, View.ShowFriendsNews);

    public void ShowSetting() => Open(NavigationTab.Setting, View.ShowSettings);

    public void ShowHelp() => Open(NavigationTab.Help, View.ShowHelp);

    /// <summary>Opens <see cref="CurrentTab"/> again, for a screen that closes.</summary>
    public void ShowLastTab() => Show(CurrentTab);

    public void Show(NavigationTab tab)
    {
        Action show = tab switch
        {
            NavigationTab.Profile => ShowUserProfile,
            NavigationTab.WorldNews => ShowAllNews,
            NavigationTab.FriendsNews => ShowFriendsNews,
            NavigationTab.Friends => ShowFriends,
            NavigationTab.Messanging => ShowMessanging,
            NavigationTab.Setting => ShowSetting,
            NavigationTab.Help => ShowHelp,
            _ => ShowPlayRequests,
        };
        show();

        // A control lights itself when it is pressed, even if the tutorial then refuses the press.
        Tabs[CurrentTab].IsOn = true;
    }

    /// <summary>Removes the banner and switches every highlight off.</summary>
    public void ToDefault()
    {
        AppManager.AD_CONTROLLER.DestroyBannerAd();
        Tabs[CurrentTab].Group?.SwitchOffAllBut(null);
    }

    private void Open(NavigationTab tab, Action showScreen)
    {
        AppManager.SOUND_MANAGER.PlaySound(AppManager.SOUND_MANAGER.sound_clickTab, 0.1f);
        CurrentTab = tab;
        View.HideNavigationGroup();
        showScreen();
        ToDefault();
        Tabs[tab].IsOn = true;
    }
}
