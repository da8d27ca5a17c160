namespace Orbelle;

/// <summary>
/// The player's progress on this device: a record per game, play mode and level in the preferences, once for solo play
/// and once for duels. An instance holds only the counters of a running game, so anyone may make one.
/// </summary>
public sealed partial class PlayerDataManager
{
    private const string Main = "GameStatistics";
    private const string Solo = "PC_";
    private const string Duo = "OnLine_";

    /// <summary>The stars that the running game still stands to win.</summary>
    public int currentScoreLevel = 5;

    public int numberCorrectAnswersForWholeLevel, numberWrongAnswersForWholeLevel, numberAnswerdQuestions;
    public int opp_numberCorrectAnswersForWholeLevel, opp_numberWrongAnswersForWholeLevel, opp_numberOfPoints;
    public int numberOfPoints, numberOfStarts, numberOfGems;

    /// <summary>The games, in the order in which they open.</summary>
    public static IReadOnlyList<string> gamesKeysY5 { get; } = [.. GameTasks.All.Select(game => game.Name)];

    internal static bool IsSolo => AppManager.GAME_MANAGER.IsStandAlone;

    private static GAME_MODE Mode => AppManager.GAME_MANAGER.game.mode;

    /// <summary>How the keys of the running game's records begin; it also names its bucket.</summary>
    private static string Prefix => IsSolo ? Solo : Duo;

    private static Preferences Preferences => Application.Current.Preferences;

    private static STATISTIC Buckets => AppManager.SCORE_MANAGER.statistics;

    /// <summary>The record under a key; the names of the main, solo and duo buckets give the live ones.</summary>
    public GameStatistic? getStatistic(string name, bool createIfNull)
    {
        var record = Find(name);
        if (record is null && createIfNull)
        {
            AppManager.USER_PROFILE.updateStatistic(record = new() { name = name });
        }

        return record;
    }

    public GameStatistic getMainStatistics() => Buckets.MainStatistics;

    public GameStatistic getPCStatistics() => Buckets.SoloStatistics;

    public GameStatistic getOnLineStatistics() => Buckets.DuoStatistics;

    public GameTypeSettings getGameSettings(string name)
    {
        if (!RecordJson.TryRead<GameTypeSettings>(Preferences.GetString(KeyOfSettings(name)), out var settings))
        {
            settings = ResetSettings(name);
            Preferences.Save();
        }

        return settings;
    }

    public bool IsGameOpened(string gameName) =>
        getGameOpenedData(gameName) is [var held, var needed] && held >= needed;

    /// <summary>The stars that the player holds, and those that the game needs.</summary>
    public int[] getGameOpenedData(string gameName) => [Load(Prefix).totalStars, Load(Prefix + gameName).requriedStars];

    /// <summary>Where the player stands in a level of the running play mode; level 0 asks about the game.</summary>
    public Score.GameResultData GetGamesData(string gameName, int levelNumber)
    {
        var game = Load(Prefix + KeyOfMode(Mode, gameName));
        var level = Load(KeyOfLevel(game.name, levelNumber));
        var bucket = Load(Prefix);
        return new()
        {
            availableLevelInt = levelNumber == 1 || game.totalStars >= level.requriedStars ? 1 : level.availability,
            totalLevelStars = level.totalStars,
            levelCorrectAnswers = level.correctAnswers,
            requiredstarts = level.requriedStars,
            _TotalStarsPerGame = game.totalStars,
            _TotalPointsPerGame = game.totalPoints,
            correctAnswers = game.correctAnswers,
            TotalStart = bucket.totalStars,
            TotalPoints = bucket.totalPoints,
        };
    }

    public int getGameMaximumPoints(string gameName) =>
        PositionOf(gameName) is >= 0 and var position ? ProgressCurves.MostPointsOfGame(position) : 0;

    /// <summary>The points of the game's own record, and the player's balance.</summary>
    public int[] getPoints(string gameName) => [Load(Prefix + gameName).totalPoints, getMainStatistics().totalPoints];

    public bool isGameHelpOpened(string gameName) => Load(Solo + gameName).firstTimeHelp != 0;

    public void setGameHelpOpened(string gameName)
    {
        var game = Load(Solo + gameName);
        game.firstTimeHelp = 1;
        Store(game);
        Preferences.Save();
    }

    private static int PositionOf(string game) => gamesKeysY5.ToList().IndexOf(game);

    private static string KeyOfMode(GAME_MODE mode, string game) => $"{mode}_{game}";

    private static string KeyOfLevel(string gameKey, int level) => $"{gameKey}.Level_{level}";

    private static string KeyOfSettings(string modeKey) => $"Settings_{modeKey}";

    private static GameStatistic? Find(string name) => name switch
    {
        Main => Buckets.MainStatistics,
        Solo => Buckets.SoloStatistics,
        Duo => Buckets.DuoStatistics,
        _ => RecordJson.TryRead<GameStatistic>(Preferences.GetString(name), out var record) ? record : null,
    };

    private static GameStatistic Load(string name) => Find(name) ?? new() { name = name };

    private static void Store(GameStatistic record) => Preferences.SetString(record.name, RecordJson.Write(record));

    private static GameTypeSettings ResetSettings(string modeKey)
    {
        var settings = new GameTypeSettings { name = KeyOfSettings(modeKey) };
        Preferences.SetString(settings.name, RecordJson.Write(settings));
        return settings;
    }
}
