/*
 * Turns a press on a tab, or the return from a closing screen, into a switch of screens. Show
 * picks the method for the tab, and that method first asks the step-by-step guide whether it may
 * go on. If so, Open records the tab in CurrentTab, swaps the screens and lights the control.
 * After a refusal CurrentTab still names the earlier tab, which lets Show put the highlight back.
 */
using static Orbelle.StepByStepGuid;

namespace Orbelle;

/// <summary>The tab bar: switches between the tab screens, and keeps the badges up to date.</summary>
public sealed partial class NavigationController
{
    public enum NavigationTab
    {
        /// <summary>
        /// The first value is the default, so ShowLastTab opens the profile when no tab was opened
        /// before.
        /// </summary>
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

    private static StepByStepGuid Guide => AppManager.STEP_BY_STEP_GUID;

    public void ShowUserProfile()
    {
        if (!Guide.Refuses(STEP_DASHBOARD_TAB_BTN))
        {
            Open(NavigationTab.Profile, View.ShowUserProfile, "NAV_DashBoard");
        }
    }

    public void ShowPlayRequests()
    {
        if (!Guide.Refuses(
            STEP_NAV_PLAY_WIND_SELECT, STEP_GAME_MULT_FRIEND_REQUEST_TYPE_SELECT, STEP_GAME_SINGLE_RESULT_EXIT))
        {
            Open(NavigationTab.PlayRequests, View.ShowPlayScreen, "NAV_Play");
            // Runs after Open, when the play screen is already showing.
            AppManager.FRIEND_PLAY_REQUEST_UI_CONTROLLER.singlePlay();
        }
    }

    public void ShowFriends()
    {
        if (Guide.Refuses(STEP_NAV_FRIEND_WIND_SELECT, STEP_GAME_MULTI_PLAY_REQUEST))
        {
            // A refused press still clicks here, while the other tabs stay silent.
            Click();
            return;
        }

        Open(NavigationTab.Friends, View.ShowFriendsList, "NAV_Friends");
        AppManager.FRIEND_UI_CONTROLLER.restDefault();
        AppManager.FRIEND_UI_CONTROLLER.OnFriends();
    }

    public void ShowMessanging() => OpenOutsideTutorial(NavigationTab.Messanging, View.ShowMessageList);

    public void ShowAllNews() => OpenOutsideTutorial(NavigationTab.WorldNews, View.ShowWorldNews);

    /// <summary>
    /// The unread feed is cleared inside the callback, so a press that the tutorial blocks leaves
    /// it as it was.
    /// </summary>
    public void ShowFriendsNews() => OpenOutsideTutorial(NavigationTab.FriendsNews, () =>
    {
        View.ShowFriendsNews();
        AppManager.BACKEND_CONTROLLER.ClearUnreadFriendsFeed();
    });

    public void ShowSetting() => OpenOutsideTutorial(NavigationTab.Setting, View.ShowSettings, "NAV_Settings");

    public void ShowHelp() => OpenOutsideTutorial(NavigationTab.Help, View.ShowHelp, "NAV_Help");

    /// <summary>Opens <see cref="CurrentTab"/> again, for a screen that closes.</summary>
    public void ShowLastTab() => Show(CurrentTab);

    public void Show(NavigationTab tab)
    {
        // Only selects the method; nothing runs until the call below. PlayRequests has no case of
        // its own and falls to the default.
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
        // The tab bar puts its tabs in one group, so keeping null lit turns them all off; a tab
        // without a group is skipped.
        Tabs[CurrentTab].Group?.SwitchOffAllBut(null);
    }

    private static void Click() => Sound.PlayTabClick(0.1f);

    /// <summary>
    /// Stricter than Refuses: no step is exempt, so nothing opens while the tutorial is in process.
    /// </summary>
    private void OpenOutsideTutorial(NavigationTab tab, Action showScreen, string? counter = null)
    {
        if (!Guide.inProcess())
        {
            Open(tab, showScreen, counter);
        }
    }

    /// <summary>
    /// The order matters. CurrentTab changes before showScreen, so code that runs during the switch
    /// sees the new tab. Hiding the group comes before showing, or the new screen could be hidden
    /// again. ToDefault clears the highlights, so the tab is lit only after it.
    /// </summary>
    private void Open(NavigationTab tab, Action showScreen, string? counter)
    {
        // Chat and both kinds of news pass no counter, so their visits are not counted.
        if (counter is not null)
        {
            Backend.saveClick(counter);
        }

        Click();
        CurrentTab = tab;
        AppManager.DEVICE_CONTROLLER.UnloadAssets();
        View.HideNavigationGroup();
        showScreen();
        View.ShowNavigationPanel();
        ToDefault();
        Tabs[tab].IsOn = true;
    }
}
