namespace Orbelle;

/// <summary>A node of the statistics tree. Its totals mean what they do in <see cref="GameStatistic"/>.</summary>
public sealed class MiniStatitsic
{
    public int totalPoints;
    public int totalStars;
    public int totalGems;
    public int totalNoOfQuestions;
    public int totalPlayTime;
    public float bestTotalTime;
    public float bestQuestionTime;
    public int noOfPlayes;
    public int[] totalStarsByStars = new int[6];
    public int correctAnswers;
    public int totalWins;
    public List<MinStatistics> levelsStatistics = [];
    public List<MinStatistics> modesStatistics = [];
}

/// <summary>A node of the statistics tree under its key.</summary>
public abstract class StatisticsEntry
{
    public string key = "";
    public MiniStatitsic val = new();
}

/// <summary>A game's entry in the statistics tree, keyed by play mode and game.</summary>
public sealed class StatisticsByKey : StatisticsEntry;

/// <summary>A play mode's or a level's entry in the statistics tree.</summary>
public sealed class MinStatistics : StatisticsEntry;
