namespace Orbelle.Server;

internal static partial class AccessRules
{
    private const string Questions = "questions";

    /// <summary>
    /// Once a player has answered, the duel is under way: nobody writes its whole node, which would take the answers
    /// and results with it, and its questions stay as they were played. They may still be taken away, as a player who
    /// leaves does, since nobody plays from them again.
    /// </summary>
    private static bool LeavesDuelUnderWay(Access a) => !IsUnderWay(a)
        || (a.Path.Length > a.Pattern.Length && (a.Keeps(Questions) || !a.After[Questions].Exists));

    /// <summary>What a player who has left wrote is over for them, and may go with the next duel of the two.</summary>
    private static bool IsUnderWay(Access a) => new[] { a.Me, Opponent(a)! }.Any(player =>
        (a.Before[player]["CurrentQuestion"].Exists || a.Before["GameEnd"][player].Exists)
        && !a.Before[player]["Left"].Exists);
}
