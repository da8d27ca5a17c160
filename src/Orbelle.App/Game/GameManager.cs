namespace Orbelle;

/// <summary>
/// Plays one game at a time: solo, a challenge or a duel. In its names a level is a stage and a question is a level.
/// Times are seconds of <see cref="Application.Time"/>.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The game name under which a challenge is played.</summary>
    public const string ChallengeName = "Challange";

    internal const string UnknownGame = "Warning! game indefined (in function SelectGameTypeHandler)";

    public PlayerDataManager playerDataManager { get; } = new();

    public StringsForTasks txtResourceForGame { get; } = new();

    /// <summary>The game being arranged or played.</summary>
    public GAME game { get; set; } = new();

    /// <summary>Set for a solo game or a challenge, clear for a duel.</summary>
    public bool IsStandAlone { get; set; } = true;

    /// <summary>Whether this player sent the duel's invitation.</summary>
    public bool isHost { get; set; }

    public bool isRandom { get; set; }

    public bool quickPlay { get; set; }

    public string currentNameGameType { get; set; } = "";

    /// <summary>The level being played.</summary>
    public int currentStageNumber { get; set; }

    /// <summary>True from a game's first question until it ends or is left.</summary>
    public bool IsPlaying { get; private set; }

    public double startGameTime { get; set; }

    public double EndTime { get; private set; }

    /// <summary>The fastest right answer of the game; the largest value there is while it has none.</summary>
    public double bestTime { get; private set; } = double.MaxValue;

    public GameStateAnswers gameStateAnswers { get; private set; } = new();

    /// <summary>This player's result of the game that ended last.</summary>
    public OnLineGame onLineGame { get; private set; } = new();

    private static double Now => Application.Current.Time;

    private static SoundManager Sound => AppManager.SOUND_MANAGER;

    private static ViewController View => AppManager.VIEW_CONTROLLER;

    private static StepByStepGuid Guide => AppManager.STEP_BY_STEP_GUID;

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    private static User? Player => AppManager.USER_PROFILE._USER;

    private static int Age => Player?.Age ?? 0;

    public bool isChallangeGame() => isChallange;

    public void initGameStart(Action action) => action();

    public void startMathGame() => setDefault();

    /// <summary>The reset before a game: nothing is shown or counted, and the play is solo.</summary>
    public void setDefault()
    {
        StopPlay();
        resetValues();
        resetTextObjects();
        resetObjects();
        IsStandAlone = true;
        isHost = false;
        isChallange = false;
        ShowOnly(null);
    }

    /// <summary>Says what kind of game is being arranged. Whatever is not named is off.</summary>
    public void SetKindOfGame(bool solo = false, bool host = false, bool random = false, bool quick = false)
    {
        IsStandAlone = solo;
        isHost = host;
        isRandom = random;
        quickPlay = quick;
    }

    /// <summary>Takes a mode by its name; any other name leaves the mode as it is.</summary>
    public void setGameMode(string? gameMode) =>
        game.mode = PlayMode.All.FirstOrDefault(mode => $"{mode.Mode}" == gameMode)?.Mode ?? game.mode;

    private static void Click() => Sound.PlaySound(Sound.sound_clickButton);

    private void resetValues()
    {
        var store = playerDataManager;
        store.numberCorrectAnswersForWholeLevel = store.numberWrongAnswersForWholeLevel = 0;
        store.opp_numberCorrectAnswersForWholeLevel = store.opp_numberWrongAnswersForWholeLevel = 0;
        store.numberAnswerdQuestions = store.numberOfPoints = store.numberOfStarts = store.numberOfGems = 0;
        store.currentScoreLevel = game.mode == GAME_MODE.PushMode ? 0 : StarRow.Most;
        currentQuestionNumber = 0;
        answersGiven = 0;
        bestTime = double.MaxValue;
        gameStateAnswers = new();
        onLineGame = new();
    }

    private void resetTextObjects()
    {
        gameScreen.PlayPointsSumManager.resetCounter();
        gameScreen.Prizes.ResetValues();
    }

    private void resetObjects()
    {
        timeBar.ResetScrollBar();
        oppTimeBar.ResetScrollBar();
    }
}
