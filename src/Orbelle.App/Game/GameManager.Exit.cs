/*
 * Leads the player back from a game or a selection screen. BackScreenHandler does nothing during
 * the tutorial; otherwise it sends LeaveGame, and every request made in a challenge, to
 * confirmExit, and handles the rest itself. confirmExit goes on to ExitGame, at once or after a
 * YES. ExitGame stops play first and then chooses the way by the kind of game.
 */
namespace Orbelle;

// The ways back from the selection screens, and out of a game.
public sealed partial class GameManager
{
    /// <summary>Where a back control leads, for <see cref="BackScreenHandler"/>.</summary>
    public const int ToGames = 1, LeaveGame = 2, ToLevels = 3;

    private const int GamesPerAdvertisement = 7;

    /// <summary>
    /// True from the moment the exit question opens until it is answered or CloseExitQuestion takes
    /// it down.
    /// </summary>
    private bool isAskingToExit;

    public void BackScreenHandler(int getScreenNumber)
    {
        if (Guide.inProcess())
        {
            return;
        }

        if (getScreenNumber == LeaveGame || isChallange)
        {
            confirmExit();
            return;
        }

        StopPlay();
        View.ShowPlayScreen();
        Sound.PlayMusic(Sound.music_mainMenuThem);
        if (getScreenNumber == ToLevels)
        {
            SelectGameTypeHandler(currentNameGameType);
        }
        else
        {
            Click();
            ShowGames();
        }
    }

    /// <summary>Asks first while a question waits for its answer.</summary>
    public void confirmExit()
    {
        // With no answer awaited, as while the last one is being shown, the exit happens without a
        // question.
        if (!acceptAnswer)
        {
            ExitGame();
            return;
        }

        isAskingToExit = true;
        const string question = "Are you sure you want to exit the game?";
        AppManager.POPUP_MESSAGE.showMessage("Exit game", question, "YES", "NO", answer =>
        {
            isAskingToExit = false;
            if (answer == PopupMessagesEnum.YES)
            {
                ExitGame();
            }
        });
    }

    public void ExitGame()
    {
        StopPlay();
        if (!IsStandAlone && !Guide.inProcess())
        {
            LeaveDuel();
        }

        View.HideOppenentWaitingWindowObject();
        Sound.PlayMusic(Sound.music_mainMenuThem);
        // A host goes back to the friends too, even if no duel began. This way returns early, so
        // it skips the advertisement and the play screen below.
        if (isHost || !IsStandAlone)
        {
            ReturnToTab(AppManager.NAVIGATION.ShowFriends);
            return;
        }

        if (isChallange)
        {
            exitChallange();
        }
        else
        {
            SelectGameTypeHandler(currentNameGameType);
        }

        // True for play counts that 7 divides, such as 0, 7 and 14.
        if (AppManager.SCORE_MANAGER.statistics.MainStatistics.noOfPlayes % GamesPerAdvertisement == 0)
        {
            AppManager.AD_CONTROLLER.ShowInterstitialAd(() => { });
        }

        View.ShowPlayScreen();
    }

    private static void ReturnToTab(Action showTab)
    {
        View.hideGameSelection();
        View.ShowNavigationPanel();
        showTab();
        // The tutorial moves on only after the tab is showing.
        if (Guide.inProcess())
        {
            Guide.nextStep();
        }
    }

    // A game can run out of time under the question.
    private void CloseExitQuestion()
    {
        // The popup is shared, so it is closed only if the message in it is the exit question.
        if (isAskingToExit)
        {
            isAskingToExit = false;
            AppManager.POPUP_MESSAGE.Close();
        }
    }
}
