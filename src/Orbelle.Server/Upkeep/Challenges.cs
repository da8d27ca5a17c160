namespace Orbelle.Server;

/// <summary>
/// Counts the plays of public challenges. A play names its challenge by id, and its owner in the record that newer
/// games write; "ChallengeOwners" lists who has published each id, and "ChallengePlayers" who has played whose. No
/// player can read either.
/// </summary>
internal static class Challenges
{
    public const string Views = "views";
    public const string Accepted = "NoOfChallangeAccepted";

    public const string Owners = "ChallengeOwners";

    private const string Players = "ChallengePlayers";
    private const string Plays = "timesPlayes";

    public static void Publish(Cause cause)
    {
        var (id, owner) = (cause["{challenge}"], cause["{owner}"]);
        var isChallenge = cause.After.Kind == NodeKind.Object;
        cause.Tree.Set(TreePath.Of(Owners, id, owner), isChallenge ? 0 : Node.Absent);
        if (!isChallenge)
        {
            // A challenge published again starts its figures afresh, and so do those who play it.
            cause.Tree.Set(TreePath.Of(Players, owner, id), Node.Absent);
        }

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
    /// A player's first play of a challenge counts as a play, a view and an acceptance, and the owner's header sums
    /// them; the player's later plays are their own, and count for nobody, however many they record.
    /// </summary>
    public static void CountPlay(Cause cause)
    {
        var (tree, id) = (cause.Tree, cause["{challenge}"]);
        if (!cause.Creates || OwnerOf(tree, id, cause.After["ownerID"].Text) is not { } owner)
        {
            return;
        }

        var player = TreePath.Of(Players, owner, id, cause["{player}"]);
        if (tree.Read(player).Exists)
        {
            return;
        }

        tree.Set(player, 0);
        var header = TreePath.Of("Challanges", "isPublic", owner);
        tree.Add(header.Child(id).Child(Plays), 1);
        tree.Add(header.Child(id).Child(Accepted), 1);
        tree.Add(header.Child(Views), 1);
        tree.Add(header.Child(Accepted), 1);
    }

    /// <summary>
    /// The owner that the play names, if they have published the id; else the one owner of the id, as for a play that
    /// an older game recorded. A play of an id that several have published, and that names none of them, counts for
    /// nobody.
    /// </summary>
    private static string? OwnerOf(Tree tree, string id, string? named)
    {
        if (named is not null && Keys.IsValid(named))
        {
            return tree.Read(TreePath.Of(Owners, id, named)).Exists ? named : null;
        }

        return tree.Read(TreePath.Of(Owners, id), new Selection { Limit = 2 }).Children.Keys.ToArray() is [var owner]
            ? owner
            : null;
    }
}
