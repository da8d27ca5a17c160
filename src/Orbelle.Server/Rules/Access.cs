namespace Orbelle.Server;

/// <summary>One request as a rule sees it.</summary>
/// <param name="Me">The signed-in player.</param>
/// <param name="Path">The path that is read or written; it lies at or below the rule's own node.</param>
/// <param name="Edits">Everything that the write changes; nothing for a read.</param>
internal sealed record Access(Tree Tree, string Me, PathPattern Pattern, TreePath Path, Selection? Query, Edit[] Edits)
{
    /// <summary>The rule's node before the write.</summary>
    public Node Before => field ??= Tree.Read(Place);

    /// <summary>The rule's node as the write would leave it.</summary>
    public Node After => field ??= Afterwards(Place, Before);

    public bool Creates => !Before.Exists && After.Exists;

    public bool Removes => !After.Exists;

    /// <summary>Whether the node is to hold a number, as the entries of a list do.</summary>
    public bool Marks => After.Kind == NodeKind.Number;

    private TreePath Place => Path[..Pattern.Length];

    /// <summary>The key that stands for a step of the rule's pattern, such as "{user}".</summary>
    public string this[string step] => Pattern.Capture(Path, step)!;

    public bool Is(string step) => this[step] == Me;

    public bool IsMe(Node id) => id.Text == Me;

    /// <summary>Whether the write leaves these children of the rule's node as they are.</summary>
    public bool Keeps(params string[] children) => children.All(child => Before[child].Equals(After[child]));

    public bool KeepsAllBut(params string[] children) =>
        Keeps([.. Before.Children.Keys.Union(After.Children.Keys).Except(children)]);

    /// <summary>Any other node as the write would leave it.</summary>
    public Node Next(params ReadOnlySpan<string> keys) => Afterwards(TreePath.Of(keys), Tree[keys]);

    private Node Afterwards(TreePath place, Node before) =>
        Edits.Aggregate(before, (value, edit) => edit.ApplyTo(place, value));
}
