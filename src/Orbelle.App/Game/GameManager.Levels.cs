using static Orbelle.StepByStepGuid;

namespace Orbelle;

// The level lists, their locks, and the choice of a level, where the roads of solo play and of a duel part.
public sealed partial class GameManager
{
    public int numberOfCurrentGameLevels { get; private set; }

    private static bool AllLevelsOpen => AppManager.Instance!.AllLevelsOpen;

    /// <summary>Whether the mode's levels open by stars; in the other modes they open by right answers.</summary>
    private bool OpensByStars => game.mode is GAME_MODE.Q10 or GAME_MODE.TimeMode;

    private string Currency => IsStandAlone ? "star" : "gem";

    // A mix of tables has no next level: the next toggle's table would replace the player's choice.
    private bool NextLevelExists => IsTableGame
        ? multiplicationSelectScreen.Selection is { IsOneLevel: true } tables && tables.Offers(currentStageNumber + 1)
        : currentStageNumber < numberOfCurrentGameLevels;

    public void RaitingStarsSetInLevelsList(string gameName, int numberLevels)
    {
        var levels = Enumerable.Range(1, numberLevels).Select(level => playerDataManager.GetGamesData(gameName, level));
        if (OpensByStars)
        {
            levelSelectScreen.ShowStars([.. levels], inGems: !IsStandAlone);
        }
        else
        {
            levelSelectScreen.ShowProgress([.. levels], AllLevelsOpen);
        }
    }

    /// <summary>Whether a level is open. With <paramref name="alert"/>, a locked one says what is missing.</summary>
    public bool checkLevelNo(string gameName, int levelNumber, bool alert = true)
    {
        if (AppSettings.isDebug && AppManager.IsDevelopmentBuild)
        {
            return true;
        }

        var level = playerDataManager.GetGamesData(gameName, levelNumber);
        if (!OpensByStars)
        {
            return level.correctAnswers >= level.requiredstarts;
        }

        if (level.availableLevelInt == 1)
        {
            return true;
        }

        // Only a press on the lock hears about it; a result screen asking whether to offer the next level must not
        // sound like a wrong answer.
        if (!alert)
        {
            return false;
        }

        Sound.PlaySound(Sound.sound_incorrectAnswer);
        var (have, missing) = (level._TotalStarsPerGame, level.requiredstarts - level._TotalStarsPerGame);
        if (missing > 0)
        {
            var need = Counting.Of(missing, $"more {Currency}");
            AppManager.showToast($"You have {Counting.Of(have, Currency)}\nYou need {need} to unlock this level", 2);
        }
        else if (playerDataManager.GetGamesData(gameName, levelNumber - 1).totalLevelStars == 0)
        {
            AppManager.showToast($"You need at least 1 {Currency} in level {levelNumber - 1}", 2);
        }

        return false;
    }

    public void selectLevelHandler(int levelNumber)
    {
        // The lock comes first, so that a locked level cannot use up the tutorial's step.
        var checksLock = (IsStandAlone || isHost) && OpensByStars && !AllLevelsOpen;
        if ((checksLock && !checkLevelNo(currentNameGameType, levelNumber))
            || Guide.Refuses(STEP_GAME_SINGLE_LEVEL_SELECT, STEP_GAME_MULTI_LEVEL_SELECT_2))
        {
            return;
        }

        FillWindow();
        Guide.Hide();
        AppManager.AD_CONTROLLER.RequestBannerAd();
        Click();
        currentStageNumber = levelNumber;
        game.level = levelNumber;
        game.type = currentNameGameType;
        if (IsStandAlone)
        {
            StartOrExplain();
        }
        else if (quickPlay && isHost)
        {
            QuickDuel();
        }
        else if (isRandom)
        {
            randomPlay();
        }
        else if (isHost)
        {
            InviteOpponent();
        }
    }

    /// <summary>Covers the window while the other player is awaited; its exit runs <paramref name="exit"/>.</summary>
    public void ShowOpponentWait(Action exit)
    {
        AppManager.LOADING_CONTRIOL.Callback = exit;
        View.ShowLoadingIcon();
        View.ShowOppenentWaitingWindowObject();
    }

    public bool hasNextLevel() =>
        NextLevelExists && checkLevelNo(currentNameGameType, currentStageNumber + 1, alert: false);

    public void nextLevel()
    {
        if (!Guide.inProcess() && NextLevelExists)
        {
            if (IsTableGame)
            {
                multiplicationSelectScreen.Selection.ChooseLevel(currentStageNumber + 1);
            }

            PlayLevel(currentStageNumber + 1);
        }
    }

    public void repeateLevel()
    {
        if (!Guide.inProcess())
        {
            PlayLevel(currentStageNumber);
        }
    }

    /// <summary>The levels of a table game are its toggles, which still show the choice.</summary>
    private void PlayLevel(int levelNumber)
    {
        if (IsTableGame)
        {
            selectMultiplyHandler();
        }
        else
        {
            selectLevelHandler(levelNumber);
        }
    }

    private void FillLevelList(GameTexts texts)
    {
        var whole = playerDataManager.GetGamesData(texts.Name, 0);
        var title = levelSelectScreen.gameModeTextTitle;
        title.Active = !IsStandAlone || game.mode == GAME_MODE.Q10;
        var (points, stars) = (whole._TotalPointsPerGame, whole._TotalStarsPerGame);
        title.Text = $"You have {Counting.Of(points, "point")} and {Counting.Of(stars, Currency)} in this mode";
        levelSelectScreen.Title.Text = StringsForTasks.Shown(texts.Name);
        levelSelectScreen.txt_Description.Text = texts.Description;
        levelSelectScreen.Dress(game.mode, canLeave: !Guide.inProcess());
        RaitingStarsSetInLevelsList(texts.Name, numberOfCurrentGameLevels);
    }
}
