namespace Orbelle;

/// <summary>What a finished game adds to a record. Times are seconds.</summary>
/// <param name="Stars">The stars beyond the level's earlier best, <paramref name="OldStars"/>.</param>
/// <param name="CorrectAnswers">The right answers beyond the earlier best.</param>
internal readonly record struct GameOutcome(
    int Stars,
    double BestQuestionTime,
    double TotalTime,
    int CorrectAnswers,
    int Points,
    int Questions,
    int OldStars = 0,
    int Wins = 0)
{
    /// <summary>The better of two times. Nought is none, nor is the huge one of a game with no right answer.</summary>
    public static float Best(float stored, double time) =>
        time is > 0 and < float.MaxValue && (stored == 0 || time < stored) ? (float)time : stored;

    /// <param name="addDif">False adds the stars only when they are more than the record has.</param>
    public void AddTo(GameStatistic record, bool addDif = true)
    {
        var stars = record.totalStars;
        var totals = StatisticTotals.Of(record);
        AddTo(totals);
        totals.CopyTo(record);
        if (!addDif && stars >= Stars)
        {
            record.totalStars = stars;
        }
    }

    public void AddTo(MiniStatitsic node)
    {
        node.noOfPlayes++;
        node.totalPlayTime += (int)TotalTime;
        node.bestQuestionTime = Best(node.bestQuestionTime, BestQuestionTime);
        node.bestTotalTime = Best(node.bestTotalTime, TotalTime);
        node.correctAnswers += CorrectAnswers;
        node.totalWins += Wins;
        node.totalNoOfQuestions += Questions;
        node.totalPoints += Points;
        node.totalStars += Stars;

        var counts = node.totalStarsByStars;
        if (OldStars >= 1 && OldStars < counts.Length)
        {
            counts[OldStars]--;
        }

        if (Stars >= 0 && Stars < counts.Length)
        {
            counts[Stars]++;
        }
    }
}
