namespace Orbelle.Server;

/// <summary>Who belongs to a chat, and what follows from its messages.</summary>
internal static class Chats
{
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
        foreach (var member in members.Distinct())
        {
            var entry = TreePath.Of("UserMessagesList", member, cause["{message}"]);
            if (!cause.Tree.Read(entry).Exists)
            {
                cause.Tree.Set(entry, chat);
                RemoveEntries(cause.Tree, entry[..^1], chat, kept: 1);
            }

            if (member != cause.After["UserID"].Text)
            {
                cause.Tree.Add(TreePath.Of("UnreadMessages", member, "List", chat), 1);
            }
        }
    }

    /// <summary>Who leaves a group keeps neither its place in their list nor its unread messages.</summary>
    public static void SeeOff(Cause cause)
    {
        foreach (var leaver in Listed(cause.Before).Except(Listed(cause.After)))
        {
            RemoveEntries(cause.Tree, TreePath.Of("UserMessagesList", leaver), cause["{chat}"], kept: 0);
            cause.Tree.Set(TreePath.Of("UnreadMessages", leaver, "List", cause["{chat}"]), Node.Absent);
        }
    }

    /// <summary>A player only ever adds an entry; the list still shows the chat once.</summary>
    public static void KeepNewestEntry(Cause cause)
    {
        if (cause.Author is not null && cause.After.Kind == NodeKind.Text)
        {
            RemoveEntries(cause.Tree, cause.Place[..^1], cause.After, kept: 1);
        }
    }

    private static void RemoveEntries(Tree tree, TreePath list, Node chat, int kept)
    {
        var same = new Selection { By = Ordering.Value, Start = chat, End = chat };
        foreach (var older in tree.Read(list, same).Children.Keys.SkipLast(kept))
        {
            tree.Set(list.Child(older), Node.Absent);
        }
    }
}
