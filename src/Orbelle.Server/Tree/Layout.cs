namespace Orbelle.Server;

/// <summary>
/// How the tree is cut into rows. A record is one row, whatever it holds; above the records only plain values have
/// rows. Stored data depends on this table, so a family's line cannot change without exporting and importing it.
/// </summary>
internal static class Layout
{
    /// <summary>Stands for a record's own value where a field's name is expected.</summary>
    public const string OwnValue = "";

    /// <summary>The depth of "Family/{owner}/List/{entry}", which serves every family that is not listed.</summary>
    private const int UsualDepth = 4;

    /// <summary>Where the records lie, and the fields by which queries on their parent are indexed.</summary>
    private static readonly ILookup<string, Shelf> Shelves = new Shelf[]
    {
        new("Users/{user}", "FullNameLow", "ID", "FirstName", "Points"),
        new("Leaderboard/{user}", "solo", "duo"),
        new("Schools/{country}/schools/{school}", "name", "lowname"),
        new("UserMessagesList/{user}/{entry}", OwnValue),
        new("UserMessagesGroups/{chat}"),
        new("AllPosts/{post}"),
        new("Avatars/{avatar}"),
        new("Version/{list}/{version}"),
        new("GameStateResult/{user}/{game}"),
        new("Comments/{user}/{question}"),
        new("UserCallList/{user}/{offer}"),
        new("AddedSchools/{country}/{school}"),
        new("allschools/{country}/{school}"),
        new("friendsgames/{duel}/{part}"),
        new("matchmaking/{user}"),
        new("Challanges/played/{user}/{challenge}/{play}"),
        new("Challanges/AllPublic/{band}/{subject}/{set}"),
        new("Waiting"),
    }.ToLookup(shelf => shelf.Records.Family);

    /// <summary>The record that holds the path; null when the path lies above the records.</summary>
    public static TreePath? RecordOf(TreePath path)
    {
        var shelf = path.Length == 0 ? null : Shelves[path[0]].FirstOrDefault(shelf => shelf.Records.Agrees(path));
        var depth = shelf?.Records.Length ?? UsualDepth;
        return path.Length < depth ? null : path.Length == depth ? path : path[..depth];
    }

    /// <summary>The fields by which the children of a node are indexed.</summary>
    public static string[] IndexesOf(TreePath parent) => parent.Length == 0
        ? []
        : Shelves[parent[0]]
            .FirstOrDefault(shelf => shelf.Records.Length == parent.Length + 1 && shelf.Records.Agrees(parent))
            ?.Indexes ?? [];

    private sealed record Shelf(PathPattern Records, params string[] Indexes);
}
