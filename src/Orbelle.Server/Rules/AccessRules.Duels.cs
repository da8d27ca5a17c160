namespace Orbelle.Server;

internal static partial class AccessRules
{
    private const string Questions = "questions";

    /// <summary>What a duel holds beside its two players: the questions, a stranger's game, the results.</summary>
    private static readonly string[] DuelParts = [Questions, "game", "GameEnd"];

    /// <summary>
    /// Once a player has answered, the duel is under way: nobody writes its whole node, which would take the answers
    /// and results with it, and its questions stay as they were played. A player who leaves may take them away, in the
    /// write that marks them as left or after it, but nobody else: the opponent may still be playing from them.
    /// </summary>
    private static bool LeavesDuelUnderWay(Access a) => !IsUnderWay(a)
        || (a.Path.Length > a.Pattern.Length
            && (a.Keeps(Questions) || (!a.After[Questions].Exists && a.After[a.Me]["Left"].Exists)));

    /// <summary>
    /// What a player who has left wrote is over for them, and may go with the next duel of the two. So may a player's
    /// own answers, when that player begins the node afresh: a guest who closed the game in the middle of a duel has
    /// never marked themselves as left.
    /// </summary>
    private static bool IsUnderWay(Access a) => new[] { a.Me, Opponent(a)! }
        .Where(player => player != a.Me || a.Path.Length > a.Pattern.Length)
        .Any(player => (a.Before[player]["CurrentQuestion"].Exists || a.Before["GameEnd"][player].Exists)
            && !a.Before[player]["Left"].Exists);

    /// <summary>
    /// A write adds nothing to a duel's node beside its parts and its two players, and no result but the writer's own:
    /// a mark of leaving under any other key would see off a player who is not in the duel.
    /// </summary>
    private static bool KeepsToDuelParts(Access a)
    {
        var (before, after) = (a.Before["GameEnd"], a.After["GameEnd"]);
        return a.After.Children.Keys.Where(child => !a.Keeps(child))
                .All(child => DuelParts.Contains(child) || child == a.Me || child == Opponent(a))
            && after.Children.Keys.Where(player => !before[player].Equals(after[player])).All(player => player == a.Me);
    }
}
