namespace Orbelle.Server;

/// <summary>
/// The friends' feeds. Each player's holds the newest posts of those who are their friends now: a friendship brings the
/// friend's posts and its end takes them away again. A post that is taken down takes its entries, likes and comments
/// with it. Its writer is charged for the entries that a post puts into others' feeds, and gets them back as they go.
/// </summary>
internal static class Feeds
{
    /// <summary>Each writer's posts in the order of writing, which no rule lets anyone read.</summary>
    public const string Written = "PostsByWriter";

    /// <summary>
    /// The most posts of one friend that a feed holds, the newest: so a friendship begins and ends with a bounded
    /// number of changes, however much either has written.
    /// </summary>
    public const int MostPerFriend = 100;

    /// <summary>How far from the newest entry a feed's unread count is followed when an entry goes.</summary>
    private const int UnreadFollowed = 16;

    /// <summary>A post reaches the feeds of its writer's friends; one that is taken down leaves them.</summary>
    public static void Spread(Cause cause)
    {
        var (post, tree) = (cause["{post}"], cause.Tree);
        if (cause.Creates && cause.After["OwnerID"].Text is { } writer && Keys.IsValid(writer))
        {
            Keep(tree, TreePath.Of(Written, writer, post), writer, checkedAgainstAllowance: true);
            var friends = tree["UserFriends", writer, "List"].Children.Keys.ToArray();
            foreach (var friend in friends)
            {
                cause.Turn.Spread += Add(tree, friend, post, writer, isNew: true);
            }

            // The writer's oldest post that a feed still held is no longer among the newest.
            var newest = tree.Read(TreePath.Of(Written, writer), Newest(MostPerFriend + 1)).Children.Keys.ToArray();
            if (newest.Length > MostPerFriend)
            {
                Array.ForEach(friends, friend => Remove(tree, friend, newest[0], writer));
            }
        }
        else if (cause.Before.Exists && !cause.After.Exists && cause.Before["OwnerID"].Text is { } owner
            && Keys.IsValid(owner))
        {
            TakeDown(cause, post, owner);
        }
    }

    /// <summary>
    /// An entry in "UserFriends/{user}/List" makes the friend a reader of the user's posts: the friend's feed gains
    /// the user's newest posts, which do not count as unread, and loses them when the entry goes.
    /// </summary>
    public static void Follow(Cause cause)
    {
        var (writer, reader, tree) = (cause["{user}"], cause["{friend}"], cause.Tree);
        if (cause.Before.Exists == cause.After.Exists || !Keys.IsValid(writer) || !Keys.IsValid(reader))
        {
            return;
        }

        foreach (var post in tree.Read(TreePath.Of(Written, writer), Newest(MostPerFriend)).Children.Keys)
        {
            if (cause.After.Exists)
            {
                Add(tree, reader, post, writer, isNew: false);
            }
            else
            {
                Remove(tree, reader, post, writer);
            }
        }
    }

    /// <summary>
    /// A comment goes back to its writer's allowance, whoever removed it: the wall's owner may, and should not gain
    /// room by what another wrote.
    /// </summary>
    public static void Uncharge(Cause cause)
    {
        if (cause is { Author.User: { } remover, Before.Exists: true, After.Exists: false }
            && cause.Before["UserID"].Text is { } writer && writer != remover && Keys.IsValid(writer))
        {
            Transfer(cause.Tree, Cost(cause.Place, cause.Before), from: writer, to: remover);
        }
    }

    private static void TakeDown(Cause cause, string post, string owner)
    {
        var tree = cause.Tree;
        if (cause is { Author.User: { } remover } && remover != owner)
        {
            Transfer(tree, Cost(cause.Place, cause.Before), from: owner, to: remover);
        }

        // Likes and comments have no limit in number; taking a post down must not fail for what others left on it.
        tree.Allow(unlimited: true);
        var isCharged = tree.Read(TreePath.Of(Written, owner, post)).Exists;
        if (isCharged)
        {
            Keep(tree, TreePath.Of(Written, owner, post), owner, checkedAgainstAllowance: false, remove: true);
        }

        foreach (var friend in tree["UserFriends", owner, "List"].Children.Keys)
        {
            Remove(tree, friend, post, isCharged ? owner : null);
        }

        foreach (var (family, writerOf) in Left)
        {
            var list = TreePath.Of(family, post, "List");
            foreach (var (key, left) in tree.Read(list).Children)
            {
                if (writerOf(key, left) is { } writer && Keys.IsValid(writer))
                {
                    tree.Add(Holdings.TreeOf(writer), -Cost(list.Child(key), left));
                }
            }

            tree.Set(TreePath.Of(family, post), Node.Absent);
        }
    }

    /// <summary>What others leave on a post, and who each entry was charged to.</summary>
    private static readonly (string Family, Func<string, Node, string?> WriterOf)[] Left =
    [
        ("PostLikes", (liker, _) => liker),
        ("PostComments", (_, comment) => comment["UserID"].Text),
    ];

    /// <returns>What the entry costs its writer; nought when the feed held it already.</returns>
    private static long Add(Tree tree, string reader, string post, string writer, bool isNew)
    {
        var entry = TreePath.Of("FriendsPosts", reader, "List", post);
        if (!Keys.IsValid(reader) || tree.Read(entry).Exists)
        {
            return 0;
        }

        Keep(tree, entry, writer, checkedAgainstAllowance: isNew);
        if (isNew)
        {
            tree.Add(TreePath.Of("FriendsPosts", reader, "Count"), 1);
        }

        return Cost(entry, 0);
    }

    /// <param name="chargedTo">Who was charged for the entry; null for one kept before feeds were charged.</param>
    private static void Remove(Tree tree, string reader, string post, string? chargedTo)
    {
        var entry = TreePath.Of("FriendsPosts", reader, "List", post);
        if (!Keys.IsValid(reader) || !tree.Read(entry).Exists)
        {
            return;
        }

        var count = TreePath.Of("FriendsPosts", reader, "Count");
        if (IsUnread(tree, entry, (long)(tree.Read(count).Number ?? 0)))
        {
            tree.Add(count, -1);
        }

        if (chargedTo is null)
        {
            tree.Set(entry, Node.Absent);
        }
        else
        {
            Keep(tree, entry, chargedTo, checkedAgainstAllowance: false, remove: true);
        }
    }

    /// <summary>
    /// The unread count stands for the newest entries of the feed, so an entry that goes counts as unread when fewer
    /// than that many are newer. Far from the newest it is taken as read, so that the answer stays quick.
    /// </summary>
    private static bool IsUnread(Tree tree, TreePath entry, long unread)
    {
        var followed = (int)Math.Min(unread, UnreadFollowed);
        var fromHere = new Selection { Start = entry[^1], Limit = followed + 1 };
        return followed > 0 && tree.Read(entry[..^1], fromHere).Children.Count <= followed;
    }

    /// <summary>Sets or removes a marker that upkeep keeps in a player's name, and charges or credits it.</summary>
    /// <exception cref="RealtimeException">The player's allowance would be exceeded.</exception>
    private static void Keep(Tree tree, TreePath marker, string user, bool checkedAgainstAllowance, bool remove = false)
    {
        var cost = Cost(marker, 0);
        if (remove)
        {
            tree.Set(marker, Node.Absent);
            tree.Add(Holdings.TreeOf(user), -cost);
            return;
        }

        if (checkedAgainstAllowance && (tree.Read(Holdings.TreeOf(user)).Number ?? 0) + cost > Allowances.TreeBytes)
        {
            throw Allowances.TreeIsFull();
        }

        tree.Set(marker, 0);
        tree.Add(Holdings.TreeOf(user), cost);
    }

    private static void Transfer(Tree tree, long cost, string from, string to)
    {
        tree.Add(Holdings.TreeOf(from), -cost);
        tree.Add(Holdings.TreeOf(to), cost);
    }

    /// <summary>What a row costs an allowance: its key and its value, as the holdings count them.</summary>
    private static long Cost(TreePath row, Node value) => row.ToString().Length + value.Json.Length;

    private static Selection Newest(int count) => new() { Limit = count, FromEnd = true };
}
