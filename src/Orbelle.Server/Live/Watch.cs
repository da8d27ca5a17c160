namespace Orbelle.Server;

/// <summary>A client's listener. For a query it remembers the children that the client holds.</summary>
internal sealed class Watch(Session session, long id, TreePath path, Selection? query)
{
    private Node window = Node.Absent;

    public Session Session { get; } = session;

    public long Id { get; } = id;

    public TreePath Path { get; } = path;

    public Selection? Query { get; } = query;

    /// <summary>
    /// The tree from which the window was last read; it then held every write that other servers had made.
    /// </summary>
    public Tree? ReadFrom { get; private set; }

    public Patch[] Start(Tree tree)
    {
        var value = tree.Read(Path, Query);
        window = Query is null ? Node.Absent : value;
        return [new Patch("", value.Json)];
    }

    /// <summary>What the client must be told of one write, given the edits that touch its path.</summary>
    public Patch[] Hear(Tree tree, IEnumerable<Edit> edits)
    {
        var below = edits.Select(edit => Path.IsWithin(edit.Path)
            ? new Edit(TreePath.Root, edit.Value[Path[edit.Path.Length..]])
            : edit with { Path = edit.Path[Path.Length..] });
        if (Query is null)
        {
            return [.. below.Select(edit => edit.ToPatch())];
        }

        var before = window;
        window = Slide(Query, below) ?? (ReadFrom = tree).Read(Path, Query);
        return
        [
            .. before.Children.Keys.Union(window.Children.Keys)
                .Where(key => !before[key].Equals(window[key]))
                .Select(key => new Patch(key, window[key].Json)),
        ];
    }

    /// <summary>The next window, if the edits alone decide it; null if a child that is not held may enter.</summary>
    private Node? Slide(Selection selection, IEnumerable<Edit> edits)
    {
        // Children beyond the edge of a full window are unknown; those inside it are all held.
        var held = selection.Apply(window.Children).ToList();
        var hasEdge = held.Count > 0 && held.Count == selection.Limit;
        var known = window;
        foreach (var edit in edits)
        {
            if (edit.Path.Length > 1 && selection.By != Ordering.Key && !known[edit.Path[0]].Exists)
            {
                return null;
            }

            hasEdge &= edit.Path.Length > 0;
            known = known.With(edit.Path, edit.Value);
        }

        var inside = known.Children.Where(child => !hasEdge
            || (selection.FromEnd ? selection.Compare(child, held[0]) >= 0 : selection.Compare(child, held[^1]) <= 0));
        var next = Node.Of(selection.Apply(inside));
        return hasEdge && next.Children.Count < held.Count ? null : next;
    }
}
