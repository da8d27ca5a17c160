namespace Orbelle.Server;

/// <summary>The listeners, arranged by path, so that a write finds its own without looking at the rest.</summary>
internal sealed class WatchIndex
{
    private readonly Dictionary<string, WatchIndex> branches = [];
    private readonly List<Watch> watches = [];

    public void Add(Watch watch, int depth = 0)
    {
        if (depth == watch.Path.Length)
        {
            watches.Add(watch);
            return;
        }

        if (!branches.TryGetValue(watch.Path[depth], out var branch))
        {
            branch = branches[watch.Path[depth]] = new WatchIndex();
        }

        branch.Add(watch, depth + 1);
    }

    /// <returns>Whether nothing is left here.</returns>
    public bool Remove(Watch watch, int depth = 0)
    {
        if (depth == watch.Path.Length)
        {
            watches.Remove(watch);
        }
        else if (branches[watch.Path[depth]].Remove(watch, depth + 1))
        {
            branches.Remove(watch.Path[depth]);
        }

        return watches.Count + branches.Count == 0;
    }

    /// <summary>Visits the listeners above, at and below a path.</summary>
    public void Visit(TreePath path, Action<Watch> visit, int depth = 0)
    {
        watches.ForEach(visit);
        if (depth < path.Length)
        {
            branches.GetValueOrDefault(path[depth])?.Visit(path, visit, depth + 1);
            return;
        }

        foreach (var branch in branches.Values)
        {
            branch.Visit(path, visit, depth);
        }
    }
}
