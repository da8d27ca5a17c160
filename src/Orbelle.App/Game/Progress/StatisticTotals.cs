/*
 * Copies and sums the totals of GameStatistic records. Of and CopyTo carry the same ten totals in
 * opposite directions between a record and a MiniStatitsic, so a total added to one belongs in the
 * other too. Merge and MergePlays fold one record into another in place. Merge runs MergePlays
 * itself, so calling both for the same part would count its plays twice.
 */
namespace Orbelle;

/// <summary>Moves the totals that a stored record and a node of the statistics tree have in common.</summary>
internal static class StatisticTotals
{
    public static MiniStatitsic Of(GameStatistic record) => new()
    {
        totalPoints = record.totalPoints,
        totalStars = record.totalStars,
        totalNoOfQuestions = record.totalNoOfQuestions,
        totalPlayTime = record.totalPlayTime,
        bestTotalTime = record.bestTotalTime,
        bestQuestionTime = record.bestQuestionTime,
        noOfPlayes = record.noOfPlayes,
        totalStarsByStars = [.. record.totalStarsByStars],
        correctAnswers = record.correctAnswers,
        totalWins = record.totalWins,
    };

    /// <summary>
    /// Overwrites the record's totals rather than adding to them. The star counts are spread into a
    /// new collection, so the two sides do not share one.
    /// </summary>
    public static void CopyTo(this MiniStatitsic node, GameStatistic record)
    {
        record.totalPoints = node.totalPoints;
        record.totalStars = node.totalStars;
        record.totalNoOfQuestions = node.totalNoOfQuestions;
        record.totalPlayTime = node.totalPlayTime;
        record.bestTotalTime = node.bestTotalTime;
        record.bestQuestionTime = node.bestQuestionTime;
        record.noOfPlayes = node.noOfPlayes;
        record.totalStarsByStars = [.. node.totalStarsByStars];
        record.correctAnswers = node.correctAnswers;
        record.totalWins = node.totalWins;
    }

    /// <summary>Adds another record's totals to this one's, and keeps the better times.</summary>
    public static void Merge(this GameStatistic sum, GameStatistic part)
    {
        sum.MergePlays(part);
        sum.totalPoints += part.totalPoints;
        sum.totalStars += part.totalStars;
        sum.totalNoOfQuestions += part.totalNoOfQuestions;
        sum.totalPlayTime += part.totalPlayTime;
        sum.correctAnswers += part.correctAnswers;
        sum.totalWins += part.totalWins;
        var counts = part.totalStarsByStars;
        // The sum's own length decides the length of the result, and a position that the part
        // lacks counts as zero: 1, 2, 3 merged with 4, 5 gives 5, 7, 3.
        sum.totalStarsByStars = [.. sum.totalStarsByStars.Select((count, at) => count + counts.ElementAtOrDefault(at))];
    }

    /// <summary>As <see cref="Merge"/>, for the number of plays and the best times alone.</summary>
    public static void MergePlays(this GameStatistic sum, GameStatistic part)
    {
        sum.noOfPlayes += part.noOfPlayes;
        // Best times cannot be added up, so GameOutcome.Best picks one of each pair.
        sum.bestQuestionTime = GameOutcome.Best(sum.bestQuestionTime, part.bestQuestionTime);
        sum.bestTotalTime = GameOutcome.Best(sum.bestTotalTime, part.bestTotalTime);
    }
}
