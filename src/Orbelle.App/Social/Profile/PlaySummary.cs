namespace Orbelle;

/// <summary>The line under a player's name in the lists of friends and on the leaderboard.</summary>
public static class PlaySummary
{
    /// <summary>How often and how long a player has played, in the largest units that count.</summary>
    public static string Of(Score score)
    {
        var plays = Counting.Of(score.playes, "play");
        if (score is not { playes: > 0, totalPlayTime: > 0 })
        {
            return plays;
        }

        var time = TimeSpan.FromSeconds(Math.Min(score.totalPlayTime, int.MaxValue));
        var days = time.Days > 0 ? Counting.Of(time.Days, "day") : "";
        var rest = time switch
        {
            { Hours: > 0 } => Counting.Of(time.Hours, "hour"),
            { Minutes: > 0 } => Counting.Of(time.Minutes, "minute"),
            { Seconds: > 0 } => Counting.Of(time.Seconds, "second"),
            _ => "",
        };
        var played = string.Join(" ", new[] { days, rest }.Where(part => part.Length > 0));
        return played.Length > 0 ? $"{plays} in {played}" : plays;
    }
}
