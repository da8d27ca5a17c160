namespace Orbelle.Server;

/// <summary>Clears away the node of a duel that is over.</summary>
internal static class Duels
{
    /// <summary>
    /// A player has left. The node goes at once, unless it holds their result and the opponent has yet to leave: the
    /// opponent's connection may be down, and the result must still be there when it is back.
    /// </summary>
    public static void SeeOff(Cause cause)
    {
        if (!cause.Creates)
        {
            return;
        }

        var place = cause.Place[..2];
        var duel = cause.Tree.Read(place);
        var bothLeft = duel.Children.Values.Count(player => player["Left"].Exists) > 1;
        if (bothLeft || !duel["GameEnd"][cause["{player}"]].Exists)
        {
            cause.Tree.Set(place, Node.Absent);
        }
    }
}
