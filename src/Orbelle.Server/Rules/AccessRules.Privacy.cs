namespace Orbelle.Server;

// What a player learns of another: the whole record of a friend, and only the public fields of a stranger's.
internal static partial class AccessRules
{
    private const string Users = "Users";
    private const string LastCharacter = "\U0010FFFF";

    /// <summary>
    /// The queries that the game makes of all players: by the beginning of a name or a code, the players with the most
    /// points, and the sample of random opponents. Each orders by a public field and has a fixed end, so that no answer
    /// leads on to the next players: nobody walks through them all, by key or otherwise.
    /// </summary>
    private static bool IsSearch(Access a) => a.Path.Length == 1 && a.Query is { By: Ordering.Child } query
        && query.Field switch
        {
            "FullNameLow" or "ID" when query.Start?.Text is { } text =>
                query.End?.Text == text || query.End?.Text == text + LastCharacter,
            "Points" => query is { Start: null, End: null, FromEnd: true },
            "FirstName" or "ID" => query is { Start.Kind: NodeKind.Number, End: null, FromEnd: true },
            _ => false,
        };

    /// <summary>
    /// A stranger reads a record whole, which leaves out the private fields, or a public field of it; a query within
    /// the record could sort by what it leaves out.
    /// </summary>
    private static bool SeesRecord(Access a) => Knows(a.Tree, a.Me, a["{user}"])
        || (a.Query is null && (a.Path.Length == 2 || PublicFields.Has(a.Path[2])));

    /// <summary>A stranger may count a player's friends, but not learn who they are.</summary>
    private static bool SeesFriends(Access a) =>
        Knows(a.Tree, a.Me, a["{user}"]) || (a.Query is null && a.Path is [_, _, "Count"]);

    /// <summary>Whether the player is me or a friend of mine, or I am an operator.</summary>
    private static bool Knows(Tree tree, string? me, string user) => user == me
        || (me is not null && (AreFriends(tree, me, user) || tree["Operators", me].Kind == NodeKind.True));

    /// <summary>
    /// What a player is shown of a value that the rules let them read: the records of strangers lose their private
    /// fields.
    /// </summary>
    public static Node Shown(Tree tree, string? me, TreePath path, Node value)
    {
        return path switch
        {
            [Users] => Node.Of(value.Children.Select(child => KeyValuePair.Create(child.Key, Record(child)))),
            [Users, var user] => Record(new(user, value)),
            _ => value,
        };

        Node Record(KeyValuePair<string, Node> record) => Knows(tree, me, record.Key)
            ? record.Value
            : Node.Of(record.Value.Children.Where(field => PublicFields.Has(field.Key)));
    }
}
