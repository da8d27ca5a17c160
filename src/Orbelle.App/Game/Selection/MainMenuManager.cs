using static Orbelle.StepByStepGuid;

namespace Orbelle;

/// <summary>The ways back out of the choice of a game.</summary>
public sealed class MainMenuManager(GameManager gameManager)
{
    private static StepByStepGuid Guide => AppManager.STEP_BY_STEP_GUID;

    private static bool IsHeldByTutorial => Guide.stepNo is STEP_GAME_SINGLE_TYPE_SELECT or STEP_GAME_MULT_TYPE_SELECT;

    public void callOptionsScreen() => Click();

    public void DiscardPoints() => Click();

    public void callGameScreen()
    {
        Click();
        gameManager.ShowGames();
    }

    public void backToGameTypeScreen() => callGameScreen();

    public void backToGameModeScreen()
    {
        if (gameManager.IsStandAlone && !IsHeldByTutorial)
        {
            gameManager.selectGameMode();
        }
        else
        {
            backToMainScreen();
        }
    }

    public void backToMainScreen()
    {
        if (IsHeldByTutorial)
        {
            return;
        }

        var view = AppManager.VIEW_CONTROLLER;
        Click();
        view.hideGameSelection();
        view.ShowNavigationPanel();
        AppManager.AD_CONTROLLER.DestroyBannerAd();
        if (gameManager.isHost && !gameManager.isRandom)
        {
            AppManager.NAVIGATION.ShowFriends();
            return;
        }

        // The modes go back on the Play screen, which would be empty without them.
        view.ShowPlayScreen();
        AppManager.FRIEND_PLAY_REQUEST_UI_CONTROLLER.ShowSolo();
    }

    /// <summary>The answer to "start afresh?": 1 wipes every preference and builds the progress anew.</summary>
    public void responseProcessing(int value)
    {
        if (value == 1)
        {
            Application.Current.Preferences.DeleteAll();
            gameManager.playerDataManager.InitPlayerData();
        }

        Click();
    }

    private static void Click() => AppManager.SOUND_MANAGER.PlaySound(AppManager.SOUND_MANAGER.sound_clickButton);
}
