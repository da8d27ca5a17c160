/*
 * Turns an old player record into a leaderboard row. ToScore reads the three statistics buckets
 * and copies their totals into a new Score: solo figures from SingleStatistics, duel figures from
 * OnLineStatistics, overall plays and play time from MainStatistics. The record itself is left
 * unchanged.
 */
namespace Orbelle;

/// <summary>The earlier shape of <see cref="User"/>, read only to turn old records into leaderboard rows.</summary>
public sealed class OldUser
{
    public string UserID = "";
    public string FullName = "";
    public string FullNameLow = "";
    public string FirstName = "";
    public string LastName = "";
    public string Phone = "";
    public string DataRegistration = "";
    public string LastActivity = "";
    public string ID = "";
    public int Points;
    public int Level;
    public string avatar = "1";
    public int Age;
    public int bestQuestionTime;
    public int bestLevelTime;
    public int total;
    public int totalQuestionsAnswered;
    public int totalCorrectQuestions;
    public int nameChangeCount;
    public string lastLogin = "";
    public int noOfLogins;
    public STATISTICS Statistic = new();
    public int nameChangeNo;
    /// <summary>
    /// Falls back to 0 when no AppManager instance exists as the record is constructed.
    /// </summary>
    public float currentVersion = AppManager.Instance?.CurrentGameBuildVersion ?? 0;
    public int Stars;
    public int Gems;

    /// <summary>
    /// Points and name come from the record's own fields, but the best times come from the buckets,
    /// not from bestQuestionTime above. The row gets avatar "0" whatever the record holds, and its
    /// challenge figures and ID keep Score's defaults.
    /// </summary>
    public Score ToScore() => new()
    {
        solo = Statistic.SingleStatistics.totalStars,
        solo_plays = Statistic.SingleStatistics.noOfPlayes,
        bestSoloTime = Statistic.SingleStatistics.bestQuestionTime,
        duo = Statistic.OnLineStatistics.totalStars,
        duo_plays = Statistic.OnLineStatistics.noOfPlayes,
        duo_vec = Statistic.OnLineStatistics.totalWins,
        bestDuoTime = Statistic.OnLineStatistics.bestQuestionTime,
        totalPlayTime = Statistic.MainStatistics.totalPlayTime,
        playes = Statistic.MainStatistics.noOfPlayes,
        points = Points,
        name = FullName,
        avatar = "0",
    };
}

/// <summary>The statistics of an <see cref="OldUser"/>.</summary>
public sealed class STATISTICS
{
    public GameStatistic MainStatistics = new();
    public GameStatistic SingleStatistics = new();
    public GameStatistic OnLineStatistics = new();
}
