using System.Globalization;

namespace Orbelle;

/// <summary>The counters of one player's game, on either result screen.</summary>
public sealed class ResultCounters
{
    public required SumScoreManager NoOfAnsweredQuestions { get; init; }

    public required SumScoreManager AvgTimePerQuestion { get; init; }

    public required SumScoreManager CorrectAnsweres { get; init; }

    public required SumScoreManager WrongAnswers { get; init; }

    public required SumScoreManager TotalTime { get; init; }

    public required SumScoreManager Points { get; init; }

    /// <summary>
    /// Readies all the counters but that of the answered questions, which each screen words its own way.
    /// </summary>
    public void Aim(OnLineGame result)
    {
        AvgTimePerQuestion.Aim((int)result.avgTimePerQ);
        AvgTimePerQuestion.setFloatNumber(MathF.Round(result.avgTimePerQ, 1).ToString(CultureInfo.InvariantCulture));
        CorrectAnsweres.Aim(result.correctAns);
        WrongAnswers.Aim(result.wrongAns);
        TotalTime.Aim((int)result.totalTime);
        Points.Aim(result.points);
    }
}
