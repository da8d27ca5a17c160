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

    public static void MarkUnread(Cause cause)
    {
        var chat = cause["{chat}"];
        var members = cause.Creates ? Members(chat, () => cause.Tree["UserMessagesGroups", chat]) : [];
        foreach (var reader in members.Except([cause.After["UserID"].Text]))
        {
            cause.Tree.Add(TreePath.Of("UnreadMessages", reader!, "List", chat), 1);
        }
    }

    /// <summary>Two members who write at the same moment each add an entry; the list still shows the chat once.</summary>
    public static void KeepNewestEntry(Cause cause)
    {
        if (cause.Author is not null && cause.After.Kind == NodeKind.Text)
        {
            var list = cause.Place[..^1];
            var same = new Selection { By = Ordering.Value, Start = cause.After, End = cause.After };
            foreach (var older in cause.Tree.Read(list, same).Children.Keys.SkipLast(1))
            {
                cause.Tree.Set(list.Child(older), Node.Absent);
            }
        }
    }
}
