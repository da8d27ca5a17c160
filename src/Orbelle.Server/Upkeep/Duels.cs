namespace Orbelle.Server;

/// <summary>Clears away the node of a duel that is over.</summary>
internal static class Duels
{
    public const string Family = "friendsgames";

    /// <summary>
    /// A player has left. The node goes at once, unless it holds their result and the opponent has yet to leave: the
    /// opponent's connection may be down, and the result must still be there when it is back. A mark under any other
    /// key than the two players' sees nobody off.
    /// </summary>
    public static void SeeOff(Cause cause)
    {
        var (place, player) = (cause.Place[..2], cause["{player}"]);
        if (!cause.Creates || !Players(place[1]).Contains(player))
        {
            return;
        }

        var duel = cause.Tree.Read(place);
        var bothLeft = Players(place[1]).Count(each => duel[each]["Left"].Exists) > 1;
        if (bothLeft || !duel["GameEnd"][player].Exists)
        {
            Holdings.ReleaseDuel(cause.Tree, place);
            cause.Tree.Set(place, Node.Absent);
        }
    }

    /// <summary>The guest and the host whose ids, side by side, name the duel.</summary>
    public static string[] Players(string duel) => duel.Length == 2 * AccountStore.IdLength
        ? [duel[..AccountStore.IdLength], duel[AccountStore.IdLength..]]
        : [];
}
