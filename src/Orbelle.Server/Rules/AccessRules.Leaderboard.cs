namespace Orbelle.Server;

internal static partial class AccessRules
{
    /// <summary>
    /// The read that the game makes of the whole leaderboard: the rows with the most points of solo games or of duels,
    /// cut to 50. Nobody else lists the players who have a row; their own row and a friend's are read by id.
    /// </summary>
    private static bool IsTopOfBoard(Access a) => a.Path.Length == 1
        && a.Query is { By: Ordering.Child, Field: "solo" or "duo", Start: null, End: null, FromEnd: true };
}
