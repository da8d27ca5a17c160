namespace Orbelle.Server;

/// <summary>
/// Counts the plays of public challenges. A play names its challenge but not the owner, so "ChallengeOwners" lists
/// who has published each id; no player can read it.
/// </summary>
internal static class Challenges
{
    public const string Views = "views";
    public const string Accepted = "NoOfChallangeAccepted";

    public const string Owners = "ChallengeOwners";

    private const string Plays = "timesPlayes";

    public static void Publish(Cause cause)
    {
        var isChallenge = cause.After.Kind == NodeKind.Object;
        cause.Tree.Set(TreePath.Of(Owners, cause["{challenge}"], cause["{owner}"]), isChallenge ? 0 : Node.Absent);

        // The owner saves the record whole, with counts that may be stale or made up; the server's stand.
        string[] counters = isChallenge && cause.Author is not null ? [Plays, Accepted, Views] : [];
        foreach (var counter in counters)
        {
            var count = cause.Before[counter].Number ?? 0;
            if ((cause.After[counter].Number ?? 0) != count)
            {
                cause.Tree.Set(cause.Place.Child(counter), count);
            }
        }
    }

    /// <summary>
    /// Every play counts as a play; a player's first also as an acceptance. The owner's header sums them.
    /// </summary>
    public static void CountPlay(Cause cause)
    {
        var (tree, id) = (cause.Tree, cause["{challenge}"]);
        var firstTwo = new Selection { Limit = 2 };
        if (!cause.Creates || tree.Read(TreePath.Of(Owners, id), firstTwo).Children.Keys.ToArray() is not [var owner])
        {
            return;
        }

        var header = TreePath.Of("Challanges", "isPublic", owner);
        tree.Add(header.Child(id).Child(Plays), 1);
        tree.Add(header.Child(Views), 1);
        if (tree.Read(cause.Place[..^1], firstTwo).Children.Count == 1)
        {
            tree.Add(header.Child(id).Child(Accepted), 1);
            tree.Add(header.Child(Accepted), 1);
        }
    }
}
