namespace Orbelle.Server;

/// <summary>
/// Who belongs to a chat, and what follows from its messages. "PutAwayChats" lists, for each player, the chats that
/// they took off their own list, which nobody else puts back; no player can read it.
/// </summary>
internal static class Chats
{
    private const string PutAway = "PutAwayChats";

    /// <summary>For each member who came into a group that had messages, the key after which they read them.</summary>
    private const string Joins = "GroupJoins";

    /// <summary>The key after which a member of a group reads its messages; null where they read them all.</summary>
    public static string? ReadsAfter(Tree tree, string chat, string user) =>
        Keys.IsValid(chat) && Keys.IsValid(user) ? tree.Read(JoinMark(chat, user)).Text : null;

    public static bool IsPutAway(Tree tree, string user, string chat) =>
        Keys.IsValid(chat) && tree.Read(PutAwayMark(user, chat)).Exists;

    /// <summary>The two players whose ids, joined by "-", name a one-to-one chat; null for a group.</summary>
    public static string[]? Pair(string chat) =>
        chat.Split('-') is [{ Length: AccountStore.IdLength }, { Length: AccountStore.IdLength }] pair ? pair : null;

    public static string[] Listed(Node descriptor) =>
        [.. descriptor["Users"].Children.Values.Select(user => user.Text).OfType<string>().Where(Keys.IsValid)];

    public static string[] Members(string chat, Func<Node> descriptor) => Pair(chat) ?? Listed(descriptor());

    /// <summary>A message moves its chat to the end of each member's list, unread for all but its sender.</summary>
    public static void Deliver(Cause cause)
    {
        var chat = cause["{chat}"];
        var members = cause.Creates ? Members(chat, () => cause.Tree["UserMessagesGroups", chat]) : [];
        var sender = cause.After["UserID"].Text;
        foreach (var member in members.Distinct())
        {
            if (member == sender)
            {
                cause.Tree.Set(PutAwayMark(member, chat), Node.Absent);
            }
            else if (IsPutAway(cause.Tree, member, chat))
            {
                continue;
            }

            var entry = TreePath.Of("UserMessagesList", member, cause["{message}"]);
            if (!cause.Tree.Read(entry).Exists)
            {
                cause.Tree.Set(entry, chat);
                RemoveEntries(cause.Tree, entry[..^1], chat, kept: 1);
            }

            if (member != sender)
            {
                cause.Tree.Add(TreePath.Of("UnreadMessages", member, "List", chat), 1);
            }
        }
    }

    /// <summary>
    /// Who leaves a group keeps neither its place in their list nor its unread messages. Who is added to it hears of it
    /// again, even if they had put it away, and reads only what is written from then on: the messages after the newest
    /// one. A key just after it marks where, since a push key never has another key as its beginning.
    /// </summary>
    public static void SeeOff(Cause cause)
    {
        var (tree, chat) = (cause.Tree, cause["{chat}"]);
        var (before, after) = (Listed(cause.Before), Listed(cause.After));
        foreach (var leaver in before.Except(after))
        {
            RemoveEntries(tree, TreePath.Of("UserMessagesList", leaver), chat, kept: 0);
            tree.Set(TreePath.Of("UnreadMessages", leaver, "List", chat), Node.Absent);
            tree.Set(JoinMark(chat, leaver), Node.Absent);
        }

        if (Pair(chat) is not null)
        {
            return;
        }

        var newest = cause.Before.Exists
            ? tree.Read(TreePath.Of("UserMessages", chat, "List"), new Selection { Limit = 1, FromEnd = true })
                .Children.Keys.LastOrDefault()
            : null;
        foreach (var newcomer in after.Except(before))
        {
            tree.Set(PutAwayMark(newcomer, chat), Node.Absent);
            tree.Set(JoinMark(chat, newcomer), newest is null ? Node.Absent : newest + "-");
        }
    }

    /// <summary>
    /// A player only ever adds an entry; the list still shows the chat once. A chat that its owner takes off their own
    /// list is put away, and one that they list again is theirs once more.
    /// </summary>
    public static void KeepNewestEntry(Cause cause)
    {
        if (cause.Author is not null && cause.After.Kind == NodeKind.Text)
        {
            RemoveEntries(cause.Tree, cause.Place[..^1], cause.After, kept: 1);
        }

        var (owner, chat) = (cause["{user}"], (cause.After.Exists ? cause.After : cause.Before).Text);
        if (cause.Author?.User != owner || chat is null || !Keys.IsValid(chat))
        {
            return;
        }

        var gone = !cause.After.Exists && !cause.Tree.Read(cause.Place[..^1], Same(cause.Before)).Children.Any();
        cause.Tree.Set(PutAwayMark(owner, chat), gone ? 0 : Node.Absent);
    }

    private static TreePath PutAwayMark(string user, string chat) => TreePath.Of(PutAway, user, "List", chat);

    private static TreePath JoinMark(string chat, string user) => TreePath.Of(Joins, chat, "List", user);

    private static Selection Same(Node chat) => new() { By = Ordering.Value, Start = chat, End = chat };

    private static void RemoveEntries(Tree tree, TreePath list, Node chat, int kept)
    {
        foreach (var older in tree.Read(list, Same(chat)).Children.Keys.SkipLast(kept))
        {
            tree.Set(list.Child(older), Node.Absent);
        }
    }
}
