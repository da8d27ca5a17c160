namespace Orbelle.Server;

internal static partial class AccessRules
{
    private const string Questions = "questions";

    /// <summary>
    /// Once a player has answered, the duel is under way: nobody writes its whole node, which would take the answers
    /// and results with it, and its questions stay as they were played. A player who leaves may take them away, in the
    /// write that marks them as left or after it, but nobody else: the opponent may still be playing from them.
    /// </summary>
    private static bool LeavesDuelUnderWay(Access a) => !IsUnderWay(a)
        || (a.Path.Length > a.Pattern.Length
            && (a.Keeps(Questions) || (!a.After[Questions].Exists && a.After[a.Me]["Left"].Exists)));

    /// <summary>What a player who has left wrote is over for them, and may go with the next duel of the two.</summary>
    private static bool IsUnderWay(Access a) => new[] { a.Me, Opponent(a)! }.Any(player =>
        (a.Before[player]["CurrentQuestion"].Exists || a.Before["GameEnd"][player].Exists)
        && !a.Before[player]["Left"].Exists);
}
