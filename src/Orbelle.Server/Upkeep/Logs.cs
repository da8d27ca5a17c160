namespace Orbelle.Server;

/// <summary>
/// What the game writes down after each game and each play of a challenge, and never reads again. Only the newest of
/// each list are kept, and what the older ones took goes back to the player's allowance, so that years of play cannot
/// fill it: a log makes its own room, and a full allowance refuses none of the game's size short of
/// <see cref="Room"/>.
/// </summary>
internal static class Logs
{
    /// <summary>The longest log that makes its own room; a longer one counts as anything else kept.</summary>
    public const int Longest = 64 << 10;

    /// <summary>
    /// What logs may take beyond a full allowance: the newest answer logs at their longest, and as much again. Past it
    /// a log is refused as anything else, so that plays of challenges that nobody wrote cannot grow an account without
    /// end.
    /// </summary>
    public const long Room = 13L << 20;

    /// <summary>The most removed in one write: an account with years of logs sheds them over a few games.</summary>
    private const int MostAtOnce = 500;

    private static readonly Log[] Table =
    [
        new("GameStateResult/{user}/{game}", Kept: 100),
        new("Challanges/played/{user}/{challenge}/{play}", Kept: 10),
    ];

    /// <summary>Whether the change adds or removes a log of the game's size, and nothing else.</summary>
    public static bool MakesRoom(Change change) =>
        Table.Any(log => IsLog(log, change.Scope)) && change.After.Json.Length <= Longest;

    /// <summary>A player's new log takes the place of the oldest beyond those kept.</summary>
    public static void KeepNewest(Cause cause)
    {
        var log = Table.FirstOrDefault(log => IsLog(log, cause.Scope));
        if (log is null || !cause.Creates || cause.Author is null)
        {
            return;
        }

        var (list, user) = (cause.Place[..^1], log.Records.Capture(cause.Place, "{user}")!);
        var newest = cause.Tree.Read(list, new Selection { Limit = log.Kept + 1, FromEnd = true }).Children;
        if (newest.Count <= log.Kept)
        {
            return;
        }

        var lastGone = newest.Keys.Min(Keys.Order)!;
        var gone = new Selection { End = lastGone, Limit = MostAtOnce };
        foreach (var (key, removed) in cause.Tree.Read(list, gone).Children)
        {
            cause.Tree.Set(list.Child(key), Node.Absent);
            Holdings.Release(cause.Tree, user, list.Child(key), removed);
        }
    }

    private static bool IsLog(Log log, TreePath path) => log.Records.Length == path.Length && log.Records.Agrees(path);

    private sealed record Log(PathPattern Records, int Kept);
}
