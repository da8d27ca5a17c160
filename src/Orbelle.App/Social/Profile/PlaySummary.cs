namespace Orbelle;

/// <summary>The line under a player's name in the lists of friends and on the leaderboard.</summary>
public static class PlaySummary
{
    /// <summary>How often and how long a player has played, in the largest units that count.</summary>
    public static string Of(Score score)
    {
        var plays = $"{score.playes} {AppSettings.PLAYES}";
        if (score is not { playes: > 0, totalPlayTime: > 0 })
        {
            return plays;
        }

        var time = TimeSpan.FromSeconds(Math.Min(score.totalPlayTime, int.MaxValue));
        var days = time.Days > 0 ? $"{time.Days} days" : "";
        var rest = time switch
        {
            { Hours: > 0 } => $"  {time.Hours} hours",
            { Minutes: > 0 } => $" {time.Minutes} minutes",
            { Seconds: > 0, Days: > 0 } => $" {time.Seconds} seconds ",
            { Seconds: > 0 } => $"{time.Seconds} seconds ",
            _ => "",
        };
        return $"{plays} in {days}{rest}";
    }
}
