namespace Orbelle.Server;

/// <summary>
/// What each account keeps, counted under a family that no rule lets anyone read: in the tree, the keys and values that
/// its own writes have added less those they have taken away (upkeep follows from them, and is not counted); in files,
/// what it uploaded, with the name of each file, so that a player's picture can only be a file of their own.
/// </summary>
internal static class Holdings
{
    private const string Family = "Holdings";
    private const string Users = "Users";

    public static TreePath TreeOf(string user) => TreePath.Of(Family, user, "tree");

    /// <summary>The rows that a write of the account reads of its holdings.</summary>
    public static IEnumerable<string> RowsOf(string user) => [RowKeys.Of(TreeOf(user)), RowKeys.Of(RecordOf(user))];

    /// <summary>Whether the account has a record of its own in the tree, as far as its own writes have noted.</summary>
    public static bool HasRecord(Tree tree, string user) => tree.Read(RecordOf(user)) is var noted && noted.Exists
        ? noted.Json is "true"
        : tree.Read(TreePath.Of(Users, user)).Exists;

    /// <summary>
    /// Whether the account had a record of its own before the write under way, which notes what it finds beside the
    /// counts: its first write looks at the record, and its later ones need not read it again.
    /// </summary>
    public static bool HadRecord(Tree tree, string user)
    {
        var has = HasRecord(tree, user);
        if (!tree.Read(RecordOf(user)).Exists)
        {
            tree.Set(RecordOf(user), has);
        }

        return has;
    }

    /// <summary>Notes that the write under way has given the account a record of its own.</summary>
    public static void NoteRecord(Tree tree, string user)
    {
        if (tree.Changes.Any(change => change.Scope is [Users, var owner, ..] && owner == user && change.After.Exists)
            && tree.Read(RecordOf(user)).Json is not "true")
        {
            tree.Set(RecordOf(user), true);
        }
    }

    private static TreePath RecordOf(string user) => TreePath.Of(Family, user, "record");

    private static TreePath FilesOf(string user) => TreePath.Of(Family, user, "files");

    private static TreePath UploadOf(string user, string file) => TreePath.Of(Family, user, "uploads", file);

    /// <summary>Counts the changes of the write under way against its author.</summary>
    /// <returns>How much the tree has grown, or shrunk if less than nought.</returns>
    /// <exception cref="RealtimeException">The write would take the account past its allowance.</exception>
    public static long Charge(Tree tree, string user)
    {
        // The notes of the holdings themselves are the server's, not the account's.
        var changes = tree.Changes.Where(change => change.Scope is not [Family, ..]).ToList();
        var grown = changes.Sum(change => Charged(tree, user, change));
        if (grown != 0)
        {
            var most = Allowances.TreeBytes + (changes.All(Logs.MakesRoom) ? Logs.Room : 0);
            Add(tree, TreeOf(user), grown, most, Allowances.TreeIsFull);
        }

        return grown;
    }

    /// <summary>Gives back what a row that the server takes away for a player held, as their removal would.</summary>
    public static void Release(Tree tree, string user, TreePath row, Node removed) =>
        tree.Add(TreeOf(user), -(Size(removed) + row.ToString().Length));

    /// <summary>Gives each player back the room of their rows in a duel that the server takes away.</summary>
    public static void ReleaseDuel(Tree tree, TreePath duel)
    {
        foreach (var (part, removed) in tree.Read(duel).Children)
        {
            if (OwnerOf(duel[^1], part) is { } owner)
            {
                Release(tree, owner, duel.Child(part), removed);
            }
            else if (part == "GameEnd")
            {
                // Each player wrote their own result into the one row.
                var players = Duels.Players(duel[^1]);
                foreach (var (player, result) in removed.Children.Where(child => players.Contains(child.Key)))
                {
                    tree.Add(TreeOf(player), -Size(result));
                }
            }
        }
    }

    /// <summary>
    /// The player who wrote a part of a duel: each player their own, and the guest the questions and the game that they
    /// drew. Its room goes back to them whoever takes it away, or the guest of every duel would keep paying for
    /// questions that the host or the server removed.
    /// </summary>
    private static string? OwnerOf(string duel, string part) => Duels.Players(duel) is [var guest, var host]
        ? part == guest || part is "questions" or "game" ? guest : part == host ? host : null
        : null;

    /// <summary>
    /// What a change adds to its author's count. What it takes away of the other player's part of a duel goes back to
    /// that player's count instead, never more than the change takes away in all.
    /// </summary>
    private static long Charged(Tree tree, string user, Change change)
    {
        var growth = Growth(change);
        if (growth >= 0 || change.Scope is not [Duels.Family, var duel, ..] || change.Scope.Length > 3)
        {
            return growth;
        }

        List<(string Part, Node Before, Node After)> parts = change.Scope.Length == 3
            ? [(change.Scope[2], change.Before, change.After)]
            : [.. change.Before.Children.Select(part => (part.Key, part.Value, change.After[part.Key]))];
        foreach (var (part, before, after) in parts)
        {
            IEnumerable<(string? Owner, long Bytes)> owed = part == "GameEnd"
                ? before.Children.Select(each => ((string?)each.Key, Size(each.Value) - Size(after[each.Key])))
                : [(OwnerOf(duel, part), change.Scope.Length == 3 ? -growth : Size(before) - Size(after))];
            foreach (var (owner, bytes) in owed)
            {
                if (owner is not null && owner != user && Duels.Players(duel).Contains(owner) && bytes > 0)
                {
                    var given = Math.Min(bytes, -growth);
                    tree.Add(TreeOf(owner), -given);
                    growth += given;
                }
            }
        }

        return growth;
    }

    /// <exception cref="RealtimeException">The file would take the account past its allowance.</exception>
    public static void Record(Tree tree, string user, string file, long bytes)
    {
        Add(tree, FilesOf(user), bytes, Allowances.FileBytes, Allowances.FilesAreFull);
        tree.Set(UploadOf(user, file), bytes);
    }

    public static bool Uploaded(Tree tree, string user, string file) => tree.Read(UploadOf(user, file)).Exists;

    /// <summary>A counter may always fall, and never below nought.</summary>
    private static void Add(Tree tree, TreePath counter, long amount, long most, Func<RealtimeException> full)
    {
        if (amount > 0 && (tree.Read(counter).Number ?? 0) + amount > most)
        {
            throw full();
        }

        tree.Add(counter, amount);
    }

    /// <summary>
    /// A row's key counts as well as its value, once, as the row comes or goes: a write of many long keys would otherwise
    /// cost next to nothing.
    /// </summary>
    private static long Growth(Change change) => Size(change.After) - Size(change.Before)
        + (change.Before.Exists, change.After.Exists) switch
        {
            (false, true) => change.Scope.ToString().Length,
            (true, false) => -change.Scope.ToString().Length,
            _ => 0,
        };

    private static long Size(Node node) => node.Exists ? node.Json.Length : 0;
}
