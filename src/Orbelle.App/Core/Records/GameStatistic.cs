namespace Orbelle;

/// <summary>
/// The statistics of one level, game, challenge or bucket. Times are seconds, and a best time of 0 is unset.
/// </summary>
public class GameStatistic : ICloneable
{
    /// <summary>The preference key that the record is stored under.</summary>
    public string name = "";

    /// <summary>In the main bucket this is also the balance that purchases lower.</summary>
    public int totalPoints;

    /// <summary>1 for a level that is open whatever the stars.</summary>
    public int availability;

    public int requriedStars;
    public int requiredpoints;
    public int maximumPoint;

    /// <summary>For a level its best result; elsewhere the sum of the levels' improvements.</summary>
    public int totalStars;

    public int totalGems;
    public int totalElixir;
    public int totalNoOfQuestions;
    public int totalPlayTime;
    public float bestTotalTime;
    public float bestQuestionTime;
    public int noOfPlayes;

    /// <summary>1 once the game's help has been shown.</summary>
    public int firstTimeHelp;

    /// <summary>How many results added 0, 1, ... 5 stars.</summary>
    public int[] totalStarsByStars = new int[6];

    /// <summary>In the solo and duo buckets, the statistics tree: games, then modes, then levels.</summary>
    public List<StatisticsByKey> gamesStatistics = [];

    public int correctAnswers;
    public int totalWins;

    /// <summary>A shallow copy, which shares the array and the list with this record.</summary>
    public virtual object Clone() => MemberwiseClone();
}

/// <summary>A player's statistics in four buckets: every game, solo games, duels and challenges.</summary>
public sealed class STATISTIC
{
    public GameStatistic MainStatistics = new() { name = "GameStatistics" };
    public GameStatistic SoloStatistics = new() { name = "PC_" };
    public GameStatistic DuoStatistics = new() { name = "OnLine_" };
    public GameStatistic ChallangeStatistics = new() { name = "Challange_" };
}

/// <summary>The stored settings of one game in one play mode.</summary>
public sealed class GameTypeSettings
{
    public string name = "";
    public bool CanAddContinuesPoints;
}
