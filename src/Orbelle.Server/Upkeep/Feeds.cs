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

    /// <summary>How a post from before feeds were charged is listed under its writer; a charged one holds 0.</summary>
    private const int Uncharged = 1;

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
            var newest = tree.Read(TreePath.Of(Written, writer), Newest(MostPerFriend + 1)).Children.ToArray();
            if (newest.Length > MostPerFriend)
            {
                var (oldest, listed) = newest[0];
                Array.ForEach(friends, friend => Remove(tree, friend, oldest, ChargedTo(listed, writer)));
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

        foreach (var (post, listed) in tree.Read(TreePath.Of(Written, writer), Newest(MostPerFriend)).Children)
        {
            if (cause.After.Exists)
            {
                _ = Add(tree, reader, post, ChargedTo(listed, writer), isNew: false);
            }
            else
            {
                Remove(tree, reader, post, ChargedTo(listed, writer));
            }
        }
    }

    /// <summary>
    /// Lists by writer, once, the posts of a database that kept none of its feeds' charges, so that a friendship that
    /// ends takes them out of the feeds too. Their entries were never charged, and are given back to nobody.
    /// </summary>
    public static async Task ListEarlierPostsAsync(Database database)
    {
        if (await database.RunAsync(writes: false, turn => turn.Data.Get(Table.Seeds, Written) is not null))
        {
            return;
        }

        for (var after = ""; after is not null;)
        {
            var from = after;
            after = await database.RunAsync(writes: true, turn => ListEarlierPosts(turn, from));
        }
    }

    /// <returns>The last post listed; null when none was left.</returns>
    private static string? ListEarlierPosts(Turn turn, string after)
    {
        const int Page = 256;
        turn.Tree.Allow(unlimited: true);
        var from = new Selection { Start = after.Length > 0 ? (Node)after : null, Limit = Page + 1 };
        var posts = turn.Tree.Read(TreePath.Of("AllPosts"), from).Children.Where(post => post.Key != after).ToArray();
        turn.Write([
            .. posts.Select(post => (post.Key, Writer: post.Value["OwnerID"].Text))
                .Where(post => Keys.IsValid(post.Writer) && !turn.Tree[Written, post.Writer!, post.Key].Exists)
                .Select(post => new Edit(TreePath.Of(Written, post.Writer!, post.Key), Uncharged)),
        ]);
        if (posts.Length == 0)
        {
            turn.Data.Put(Table.Seeds, Written, "");
            return null;
        }

        return posts[^1].Key;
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
        var listed = TreePath.Of(Written, owner, post);
        var chargedTo = ChargedTo(tree.Read(listed), owner);
        Unkeep(tree, listed, chargedTo);
        foreach (var friend in tree["UserFriends", owner, "List"].Children.Keys)
        {
            Remove(tree, friend, post, chargedTo);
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

    /// <param name="chargedTo">Who is charged for the entry; null for a post from before feeds were charged.</param>
    /// <returns>What the entry costs; nought when the feed held it already.</returns>
    private static long Add(Tree tree, string reader, string post, string? chargedTo, bool isNew)
    {
        var entry = TreePath.Of("FriendsPosts", reader, "List", post);
        if (!Keys.IsValid(reader) || tree.Read(entry).Exists)
        {
            return 0;
        }

        if (chargedTo is null)
        {
            tree.Set(entry, 0);
        }
        else
        {
            Keep(tree, entry, chargedTo, checkedAgainstAllowance: isNew);
        }

        if (isNew)
        {
            tree.Add(TreePath.Of("FriendsPosts", reader, "Count"), 1);
        }

        return Cost(entry, 0);
    }

    /// <param name="chargedTo">Who was charged for the entry, and is given it back.</param>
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

        Unkeep(tree, entry, chargedTo);
    }

    /// <summary>Whom the entries of a post were charged to, as its listing under its writer says.</summary>
    private static string? ChargedTo(Node listed, string writer) => listed.Number == 0 ? writer : null;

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

    /// <summary>Sets a marker that upkeep keeps in a player's name, and charges them for it.</summary>
    /// <exception cref="RealtimeException">The player's allowance would be exceeded.</exception>
    private static void Keep(Tree tree, TreePath marker, string user, bool checkedAgainstAllowance)
    {
        var cost = Cost(marker, 0);
        if (checkedAgainstAllowance && (tree.Read(Holdings.TreeOf(user)).Number ?? 0) + cost > Allowances.TreeBytes)
        {
            throw Allowances.TreeIsFull();
        }

        tree.Set(marker, 0);
        tree.Add(Holdings.TreeOf(user), cost);
    }

    /// <summary>Removes a marker, and gives it back to whoever was charged for it.</summary>
    private static void Unkeep(Tree tree, TreePath marker, string? chargedTo)
    {
        if (chargedTo is not null && tree.Read(marker).Exists)
        {
            tree.Add(Holdings.TreeOf(chargedTo), -Cost(marker, 0));
        }

        tree.Set(marker, Node.Absent);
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
