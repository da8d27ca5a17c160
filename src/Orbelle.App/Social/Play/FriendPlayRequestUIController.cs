using static Orbelle.StepByStepGuid;

namespace Orbelle;

/// <summary>The Play screen: it switches between its panels and starts the roads into game play.</summary>
public sealed class FriendPlayRequestUIController : Behaviour
{
    private Toggle? openTab;

    public required FriendsPlayRequestsLoader FriendsPlayRequestLoader { get; init; }

    public required SceneObject FriendRequestPanel { get; init; }

    public required SceneObject ChallangeSearchPanel { get; init; }

    public required Toggle SoloTab { get; init; }

    public required Toggle RandomTab { get; init; }

    public required Toggle RequestsTab { get; init; }

    public required Toggle ChallengesTab { get; init; }

    private static StepByStepGuid Guide => AppManager.STEP_BY_STEP_GUID;

    private static ViewController View => AppManager.VIEW_CONTROLLER;

    private static GameManager Game => AppManager.GAME_MANAGER;

    public FriendsPlayRequestsLoader GetUsersDataLoader() => FriendsPlayRequestLoader;

    public void OnFriendsPlayRequests()
    {
        if (!Guide.inProcess())
        {
            Open(RequestsTab, FriendRequestPanel);
            resetData();
        }
    }

    public void friendsRequests() => OnFriendsPlayRequests();

    public void resetData()
    {
        FriendsPlayRequestLoader.ResetLoader();
        FriendsPlayRequestLoader.AutoLoadContent(true);
    }

    public void singlePlay()
    {
        // The tutorial's first step is the mode key's to take, so this only looks at the step.
        if (Guide.inProcess() && Guide.stepNo != STEP_SINGLE_PLAY_BTN)
        {
            return;
        }

        AppManager.BACKEND_CONTROLLER.saveClick("PLAY_SOLO");
        AppManager.SOUND_MANAGER.PlayTabClick(0.1f);
        ShowSolo();
    }

    /// <summary>Puts up the solo panel, whatever the tutorial is waiting for.</summary>
    public void ShowSolo()
    {
        Open(SoloTab, null);
        View.HideLoadingIcon();
        Game.SetKindOfGame(solo: true);
        Game.selectGameMode();
    }

    public void randomPlay()
    {
        if (!Guide.inProcess())
        {
            Open(RandomTab, null);
            View.HideNavigationPanel();
            Game.SetKindOfGame(random: true);
            Game.selectGameMode();
        }
    }

    public void QuickPlay()
    {
        if (!Guide.inProcess())
        {
            View.HideAllScreen();
            Game.QuickPlay();
        }
    }

    /// <summary>Opens the choice of a game and a level, which ends in a play request to that friend.</summary>
    public void muliplyPlay(User friend) => Game.HostDuel(friend);

    public void PCPlay()
    {
        Open(RandomTab, FriendRequestPanel);
        Game.isRandom = false;
    }

    public void QuestionsChallange()
    {
        if (!Guide.inProcess())
        {
            AppManager.BACKEND_CONTROLLER.saveClick("PLAY_CHALLANGE");
            Open(ChallengesTab, ChallangeSearchPanel);
        }
    }

    public void onSearchChallange() => AppManager.CHALLANGE_CONTROLLER.onSearchChallange();

    public void OnPlay() => FriendRequestPanel.Active = false;

    public void ToDefault() => View.hideGameSelection();

    /// <summary>A tab lights itself when it is pressed, even if the tutorial then refuses the press.</summary>
    public void Press(Action operation)
    {
        operation();
        openTab?.IsOn = true;
    }

    // With no request waiting there is nothing to count, so the usual start asks nothing of the server.
    protected override void OnEnabled()
    {
        if (AppManager.NAVIGATION.Tabs[NavigationController.NavigationTab.PlayRequests].Badge.Active)
        {
            resetData();
        }
    }

    private void Open(Toggle tab, SceneObject? panel)
    {
        ToDefault();
        foreach (var each in new[] { FriendRequestPanel, ChallangeSearchPanel })
        {
            each.Active = each == panel;
        }

        openTab = tab;
        tab.IsOn = true;
    }
}
