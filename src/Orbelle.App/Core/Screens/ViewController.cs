/*
 * Switches the main screens, the tab bar and the waiting windows by setting Active on their scene
 * objects. The small hide methods build up in two layers: HideNavigationGroup clears what the tabs
 * open, and HideAllScreen adds the popup, registration, the tab bar and the waiting windows to
 * that. Some operations do more than set the flag: the play screen takes the banner ad down, the
 * tab bar has its listeners added and the loading window learns whether it may be left.
 */
namespace Orbelle;

/// <summary>
/// The switchboard: a screen is shown by activating it and hidden by deactivating it. Showing one hides no other unless
/// the operation says so, so callers hide what they leave. <see cref="MainScene"/> wires the screens.
/// </summary>
public sealed partial class ViewController
{
    /// <summary>
    /// The null! only quiets the compiler: a screen that has not been assigned yet fails on first
    /// use. HideAllScreen touches nearly all of them, so a screen added to it or to
    /// HideNavigationGroup must be wired before either runs.
    /// </summary>
    public SceneObject LoadingScreen { get; set; } = null!;

    public SceneObject PlayScreen { get; set; } = null!;

    public SceneObject PopupObject { get; set; } = null!;

    public SceneObject RegistrationObject { get; set; } = null!;

    public SceneObject UserProfileObject { get; set; } = null!;

    public SceneObject LeaderBoardObject { get; set; } = null!;

    public SceneObject FriendListObject { get; set; } = null!;

    public SceneObject SettingsObject { get; set; } = null!;

    public SceneObject HelpObject { get; set; } = null!;

    public SceneObject ChallengeEditorObject { get; set; } = null!;

    public SceneObject NavigationPanelObject { get; set; } = null!;

    public SceneObject LoadingWindowObject { get; set; } = null!;

    public SceneObject OppenentWaitingWindowObject { get; set; } = null!;

    public SceneObject GameSelectionWindowObject { get; set; } = null!;

    public SceneObject BackendLoadingObject { get; set; } = null!;

    /// <summary>
    /// Read from the game manager at each use instead of being wired here, so GAME_MANAGER must be
    /// there before the window is shown or hidden.
    /// </summary>
    private static SceneObject GameModeWindowObject => AppManager.GAME_MANAGER.gameModeSelectScreen;

    public void ShowLoading() => LoadingScreen.Active = true;

    public void HideLoading() => LoadingScreen.Active = false;

    public void ShowRegistration() => RegistrationObject.Active = true;

    public void HideRegistration() => RegistrationObject.Active = false;

    /// <summary>
    /// The profile and the leader board replace each other: this method and showLeaderBoard each
    /// hide the other's screen first, so callers need not do it.
    /// </summary>
    public void ShowUserProfile()
    {
        LeaderBoardObject.Active = false;
        UserProfileObject.Active = true;
    }

    public void HideUserProfile() => UserProfileObject.Active = false;

    public void showLeaderBoard()
    {
        UserProfileObject.Active = false;
        LeaderBoardObject.Active = true;
    }

    public void hideLeaderBoard() => LeaderBoardObject.Active = false;

    public void ShowSettings() => SettingsObject.Active = true;

    public void HideSettings() => SettingsObject.Active = false;

    public void ShowHelp() => HelpObject.Active = true;

    public void HideHelp() => HelpObject.Active = false;

    public void ShowFriendsList() => FriendListObject.Active = true;

    public void HideFriendsList() => FriendListObject.Active = false;

    /// <summary>
    /// Brings the tab bar along, so a caller coming from HideAllScreen gets both back with this one
    /// call.
    /// </summary>
    public void ShowPlayScreen()
    {
        AppManager.AD_CONTROLLER.DestroyBannerAd();
        ShowNavigationPanel();
        PlayScreen.Active = true;
    }

    /// <summary>
    /// HideNavigationGroup calls this whether or not the play screen is open, so the banner is also
    /// destroyed when another tab is being left.
    /// </summary>
    public void HidePlayScreen()
    {
        AppManager.AD_CONTROLLER.DestroyBannerAd();
        PlayScreen.Active = false;
    }

    public void ShowNavigationPanel()
    {
        NavigationPanelObject.Active = true;
        // Runs at each call, even if the panel is already visible, and ShowPlayScreen comes
        // through here each time. A change to AddListeners has to allow for that repetition.
        AppManager.NAVIGATION.AddListeners();
    }

    public void HideNavigationPanel() => NavigationPanelObject.Active = false;

    public void showGameSelection() => GameSelectionWindowObject.Active = true;

    public void hideGameSelection() => GameSelectionWindowObject.Active = false;

    public void ShowGameModeWindow() => GameModeWindowObject.Active = true;

    public void HideGameModeWindow() => GameModeWindowObject.Active = false;

    public void ShowOppenentWaitingWindowObject() => OppenentWaitingWindowObject.Active = true;

    public void HideOppenentWaitingWindowObject() => OppenentWaitingWindowObject.Active = false;

    public void ShowLoadingIcon(bool hasExit = true)
    {
        LoadingWindowObject.Active = true;
        // The flag is passed on at each showing, so an earlier ShowLoadingIcon(false) does not
        // carry over: a later call without an argument sends true again.
        AppManager.LOADING_CONTRIOL.hasExit(hasExit);
    }

    public void HideLoadingIcon() => LoadingWindowObject.Active = false;

    public void showBackendLoadingIcon() => BackendLoadingObject.Active = true;

    public void hideBackendLoadingIcon() => BackendLoadingObject.Active = false;

    /// <summary>Hides every screen that a tab opens.</summary>
    public void HideNavigationGroup()
    {
        HideUserProfile();
        hideLeaderBoard();
        HideChat();
        HideAnotherUserProfile();
        HideAvatarShop();
        HideWorldNews();
        HideSettings();
        HideHelp();
        ChallengeEditorObject.Active = false;
        HideFriendsList();
        HideUserFriends();
        HidePlayScreen();
        hideGameSelection();
    }

    /// <summary>
    /// Hides every screen and window, the waiting ones too: the opponent's waiting window lies above the screen of no
    /// connection, which would otherwise open under it.
    /// </summary>
    public void HideAllScreen()
    {
        HidePopupMessage();
        HideRegistration();
        HideLoading();
        HideNavigationGroup();
        HideCall();
        // HideNavigationGroup leaves the tab bar standing, since only the contents of the tabs
        // change there, so the bar needs its own call.
        HideNavigationPanel();
        HideLoadingIcon();
        HideOppenentWaitingWindowObject();
        hideBackendLoadingIcon();
        // showCheckInternetConnection calls HideAllScreen before it activates its own screen. The
        // other way round, this line would hide that screen again.
        hideCheckInternetConnection();
    }
}
