namespace Orbelle;

// The end of a game: what is recorded, and the way to the result and out of it.
public sealed partial class GameManager
{
    /// <summary>Ends the running game; without one it does nothing.</summary>
    public void finishGame()
    {
        if (!IsPlaying)
        {
            return;
        }

        StopPlay();
        EndTime = Now;
        Sound.PlayMusic(Sound.music_winTheme);
        var (store, seconds) = (playerDataManager, EndTime - startGameTime);
        if (game.mode == GAME_MODE.WrongMode)
        {
            store.currentScoreLevel = 0;
        }

        SaveAnswerLog(seconds);
        if (isChallange)
        {
            SavePlayedChallenge(seconds);
        }

        onLineGame = ResultOf(store, seconds);
        if (!IsStandAlone)
        {
            checkGameEnd(onLineGame);
            return;
        }

        if (!Guide.inProcess())
        {
            SaveProgress(seconds);
        }

        if (!autoAnswer)
        {
            AppManager.AD_CONTROLLER.RequestAndLoadInterstitialAd();
            singlePlayResult();
        }
    }

    /// <summary>The result that the store's counters stand for, after a game of that length.</summary>
    public static OnLineGame ResultOf(PlayerDataManager store, double seconds)
    {
        var answered = store.numberCorrectAnswersForWholeLevel + store.numberWrongAnswersForWholeLevel;
        return new()
        {
            points = store.numberOfPoints,
            avgTimePerQ = answered == 0 ? 0 : (float)Math.Round(seconds / answered, 1),
            totalTime = (float)seconds,
            correctAns = store.numberCorrectAnswersForWholeLevel,
            wrongAns = store.numberWrongAnswersForWholeLevel,
            questionsAns = answered,
            stars = store.currentScoreLevel,
        };
    }

    /// <param name="isSingleGame">False for a duel whose other result never came, which has no next level.</param>
    public void singlePlayResult(bool isSingleGame = true)
    {
        ShowOnly(null);
        finalResultSinglePlay.nextLevelBtn.Active = isSingleGame && !isChallange && hasNextLevel();
        finalResultSinglePlay.startResult(
            playerDataManager, totalLevelsInSelectedGame, EndTime - startGameTime, gameScreen.txt_nameGame.Text,
            exitScreenResult, currentNameGameType, isSingleGame, (int)game.mode);

        // The bar ends a game without warning, while the player is still reaching for an answer.
        if (IsStandAlone && timeBar.IsEmpty)
        {
            finalResultSinglePlay.DelayKeys();
        }
    }

    public void exitScreenResult()
    {
        if (isChallange)
        {
            exitChallange();
        }
        else if (Guide.inProcess())
        {
            mainMenuManager.backToMainScreen();
        }
        else
        {
            BackScreenHandler(LeaveGame);
        }
    }

    private void SaveAnswerLog(double seconds)
    {
        var log = gameStateAnswers;
        log.totalTime = seconds;
        log.mode = $"{game.mode}";
        log.level = game.level;
        log.currentNameGameType = currentNameGameType;
        Backend.saveGameStat(log);
    }

    private void SaveProgress(double seconds)
    {
        var store = playerDataManager;
        if (isChallange)
        {
            store.SetPointsChallange(
                challange, store.numberOfStarts, store.numberOfPoints, store.numberOfGems, bestTime, seconds,
                onLineGame.correctAns, challange.questions.Count);
        }
        else
        {
            store.SetPointsPerLevel(
                currentNameGameType, currentStageNumber, onLineGame.stars, bestTime, seconds, onLineGame.correctAns,
                onLineGame.points, onLineGame.questionsAns, win: 0);
        }
    }
}
