/*
 * Leads the player from the choice of a mode to the list of levels or tables. selectGameMode opens
 * the modes; selectGameType stores the chosen one and shows the games; SelectGameTypeHandler takes
 * a game and opens its level or table screen. QuickPlay skips the mode screen by choosing Q10
 * itself. The steps share the game object, the kind-of-game flags and currentNameGameType, so each
 * relies on what the one before it stored.
 */
using static Orbelle.StepByStepGuid;

namespace Orbelle;

// Choosing a mode and a game.
public sealed partial class GameManager
{
    /// <summary>The only age at which "Counting pictures" is offered.</summary>
    private const int CountingPicturesAge = 6;

    /// <summary>
    /// Opens the modes for a new game: against a random opponent if the flags ask for one, otherwise solo.
    /// </summary>
    public void selectGameMode()
    {
        // Read before setDefault, which sets IsStandAlone and clears isHost; afterwards this would
        // come out false whatever the flags had asked for.
        var againstStranger = isRandom && !IsStandAlone && !isHost;
        game = new();
        View.showGameSelection();
        setDefault();
        IsStandAlone = !againstStranger;
        gameModeSelectScreen.Dress(
            onPlayScreen: IsStandAlone && View.PlayScreen.Active,
            canLeave: !Guide.inProcess(),
            forDuel: againstStranger);
        ShowOnly(gameModeSelectScreen);
    }

    public void QuickPlay()
    {
        setDefault();
        game = new();
        // Has to follow setDefault, which would turn the play back to solo. Solo is not named
        // here, so it is off.
        SetKindOfGame(host: true, random: true, quick: true);
        selectGameType(nameof(GAME_MODE.Q10));
        AppManager.AD_CONTROLLER.RequestBannerAd();
    }

    public void selectGameType(string gameMode)
    {
        // A refusal by the tutorial leaves the mode and the screen as they were.
        if (Guide.Refuses(STEP_GAME_SINGLE_MODE_SELECT, STEP_GAME_MULT_TYPE_SELECT))
        {
            return;
        }

        setGameMode(gameMode);
        Backend.saveClick("SELECT_gameMode");
        View.showGameSelection();
        Click();
        ShowGames();
    }

    public void SelectGameTypeHandler(string nameGameType)
    {
        // Stored first because IsTableGame below looks the game up by this field, not by the
        // parameter.
        currentNameGameType = nameGameType;
        if (!CheckGameAvailable(nameGameType))
        {
            return;
        }

        Guide.check_Step(STEP_GAME_SINGLE_TYPE_SELECT, STEP_GAME_MULTI_LEVEL_SELECT);
        Click();
        NLog.Log($"Selected game: {nameGameType}");
        if (GameTasks.Find(nameGameType) is not { } tasks || txtResourceForGame.Find(nameGameType) is not { } texts)
        {
            NLog.Error(UnknownGame);
            return;
        }

        // Level 1 is built only to read how many levels the game has at this age.
        numberOfCurrentGameLevels = tasks.Level(new(1, Age)).totalStagesInGame;
        panelTraining.Explain(texts);
        gameScreen.txt_nameGame.Text = StringsForTasks.Shown(texts.Name);
        if (IsTableGame)
        {
            multiplicationSelectScreen.Prepare(texts, game.mode);
            ShowOnly(multiplicationSelectScreen);
        }
        else
        {
            // The guest of a duel plays the level that the host chose.
            FillLevelList(texts);
            ShowOnly(IsStandAlone || isHost || isRandom ? levelSelectScreen : null);
        }
    }

    public bool CheckGameAvailable(string nameGameType, bool alert = true)
    {
        // Only this one name fails. Whether a game is unlocked is not looked at here.
        var available = nameGameType != "Coming Soon";
        if (!available && alert)
        {
            Sound.PlaySound(Sound.sound_incorrectAnswer);
            AppManager.showToast("Game coming soon", 2);
        }

        return available;
    }

    /// <summary>Opens the games, with the unlocked ones in colour.</summary>
    public void ShowGames()
    {
        var (screen, inTutorial) = (gameTypeSelectScreen, Guide.inProcess());
        foreach (var key in screen.IconTable)
        {
            // "Calculation" is open to everyone, and during the tutorial it is the only game open.
            key.IsUnlocked = key.Game == "Calculation" || (!inTutorial && playerDataManager.IsGameOpened(key.Game));
        }

        // Without a player Age is 0, so the game is not offered then.
        screen.OfferCountingPictures(Age == CountingPicturesAge);
        screen.ExtTable.Active = IsStandAlone && !inTutorial;
        screen.Dress(game.mode, canLeave: !inTutorial);
        ShowOnly(screen);
    }
}
