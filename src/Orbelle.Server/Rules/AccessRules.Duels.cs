namespace Orbelle.Server;

internal static partial class AccessRules
{
    private const string Questions = "questions";

    /// <summary>What a duel holds beside its two players: the questions, a stranger's game, the results.</summary>
    private static readonly string[] DuelParts = [Questions, "game", "GameEnd"];

    /// <summary>
    /// Once the opponent has answered, the duel is under way: nobody writes its whole node, which would take the
    /// opponent's answers and result with it, and its questions stay as they were played. A player who leaves may take
    /// them away, in the write that marks them as left or after it, but nobody else: the opponent may still be
    /// playing from them.
    /// </summary>
    private static bool LeavesDuelUnderWay(Access a) => !IsUnderWay(a)
        || (a.Path.Length > a.Pattern.Length
            && (a.Keeps(Questions) || (!a.After[Questions].Exists && a.After[a.Me]["Left"].Exists)));

    /// <summary>
    /// A player's own answers are theirs to start again from, and what an opponent who has left wrote is over for
    /// them: neither stands in the way of the next duel of the two.
    /// </summary>
    private static bool IsUnderWay(Access a) => Opponent(a) is { } opponent
        && (a.Before[opponent]["CurrentQuestion"].Exists || a.Before["GameEnd"][opponent].Exists)
        && !a.Before[opponent]["Left"].Exists;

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
