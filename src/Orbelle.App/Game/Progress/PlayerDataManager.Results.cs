using System.Globalization;

namespace Orbelle;

// Folding a finished game into the records. Stars and right answers count only where they beat the earlier best;
// points, questions, time, plays and wins always add up. A result is saved as a whole, when the score is published.
public sealed partial class PlayerDataManager
{
    /// <param name="win">1 for a duel that was won.</param>
    /// <param name="noStar">The result earns no stars and leaves the level's own record alone.</param>
    public void SetPointsPerLevel(
        string gameName,
        int levelNumber,
        int stars,
        double bestQuestionTime,
        double totalTime,
        int newCorrectAnswers,
        int points,
        int noOfQuestions,
        int win,
        bool noStar = false)
    {
        var modeKey = KeyOfMode(Mode, gameName);
        var level = Load(KeyOfLevel(Prefix + modeKey, levelNumber));
        var (gained, oldStars) =
            !noStar && stars >= level.totalStars ? (stars - level.totalStars, level.totalStars) : (0, 0);
        var moreCorrect = Math.Max(0, newCorrectAnswers - level.correctAnswers);
        GameOutcome outcome =
            new(gained, bestQuestionTime, totalTime, moreCorrect, points, noOfQuestions, oldStars, win);

        var bucket = Load(Prefix);
        var gameNode = MoveToEnd(bucket.gamesStatistics, modeKey);
        var modeNode = MoveToEnd(gameNode.modesStatistics, Mode.ToString());
        var levelNode = MoveToEnd(modeNode.levelsStatistics, levelNumber.ToString(CultureInfo.InvariantCulture));
        outcome.AddTo(gameNode);
        outcome.AddTo(modeNode);

        // The level's record is rebuilt from this node, so the two must agree on its best count of right answers.
        (noStar ? outcome with { CorrectAnswers = 0 } : outcome).AddTo(levelNode);
        if (!noStar)
        {
            Add(outcome, level);
        }

        Add(outcome, Load(Prefix + modeKey), bucket);
        AddToMain(outcome);
        AppManager.SCORE_MANAGER.updateScore();
    }

    /// <summary>The challenge's record keeps the best result; its stars and gems go no further.</summary>
    public void SetPointsChallange(
        Challange challange,
        int stars,
        int points,
        int gems,
        double bestQuestionTime,
        double totalTime,
        int correctAnswers,
        int noOfQuestions)
    {
        var best = Load(RecordKeyOf(challange));
        var moreCorrect = Math.Max(0, correctAnswers - best.correctAnswers);
        best.totalStars = Math.Max(best.totalStars, stars);
        best.totalPoints = Math.Max(best.totalPoints, points);
        best.totalGems = Math.Max(best.totalGems, gems);
        best.correctAnswers += moreCorrect;
        best.noOfPlayes++;
        best.bestQuestionTime = GameOutcome.Best(best.bestQuestionTime, bestQuestionTime);
        best.totalPlayTime += (int)totalTime;
        Store(best);

        GameOutcome outcome = new(0, bestQuestionTime, totalTime, moreCorrect, points, noOfQuestions);
        Add(outcome, Buckets.ChallangeStatistics, Buckets.MainStatistics);
        AppManager.SCORE_MANAGER.updateScore();
    }

    public void updateStatistic(
        GameStatistic gameStatistic,
        int stars,
        double bestQuestionTime,
        double totalTime,
        int correctAnswers,
        int points,
        int noOfQuestions,
        int oldstars,
        int win,
        bool addDif = true)
    {
        new GameOutcome(stars, bestQuestionTime, totalTime, correctAnswers, points, noOfQuestions, oldstars, win)
            .AddTo(gameStatistic, addDif);
        AppManager.USER_PROFILE.updateStatistic(gameStatistic);
    }

    public void updateMinStatistic(
        MiniStatitsic gameStatistic,
        int stars,
        double bestQuestionTime,
        double totalTime,
        int correctAnswers,
        int points,
        int noOfQuestions,
        int oldstars,
        int win) =>
        new GameOutcome(stars, bestQuestionTime, totalTime, correctAnswers, points, noOfQuestions, oldstars, win)
            .AddTo(gameStatistic);

    /// <summary>
    /// The id of a challenge from the editor starts with "_", as no other key does. A player who gives theirs a subject
    /// could otherwise name any record of this store with it.
    /// </summary>
    private static string RecordKeyOf(Challange challenge) =>
        challenge is { userID.Length: > 0, subject.Length: > 0 } ? $"_{challenge.challangeID}" : challenge.challangeID;

    private static void Add(GameOutcome outcome, params ReadOnlySpan<GameStatistic> records)
    {
        foreach (var record in records)
        {
            outcome.AddTo(record);
            Store(record);
        }
    }

    /// <summary>The main bucket counts a duel's stars as gems, so that none is counted as both.</summary>
    private static void AddToMain(GameOutcome outcome)
    {
        var main = Buckets.MainStatistics;
        var stars = main.totalStars;
        outcome.AddTo(main);
        if (!IsSolo)
        {
            main.totalGems += main.totalStars - stars;
            main.totalStars = stars;
        }

        Store(main);
    }

    /// <summary>The tree's node under a key, made if need be. The entry played last stands last.</summary>
    private static MiniStatitsic MoveToEnd<T>(List<T> entries, string key)
        where T : StatisticsEntry, new()
    {
        var entry = entries.Find(entry => entry.key == key) ?? new() { key = key };
        entries.Remove(entry);
        entries.Add(entry);
        return entry.val;
    }
}
