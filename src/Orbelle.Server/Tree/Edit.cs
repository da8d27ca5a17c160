namespace Orbelle.Server;

/// <summary>A value to stand at a path.</summary>
internal sealed record Edit(TreePath Path, Node Value)
{
    /// <summary>Checks the patches of one write from outside, and fills in the server's time.</summary>
    /// <exception cref="RealtimeException">They are malformed or too large, or two of them overlap.</exception>
    public static Edit[] Parse(Patch?[]? patches, TimeProvider clock)
    {
        if (patches is null || patches.Any(patch => patch is not { Path: not null, Json: not null }))
        {
            throw RealtimeException.Invalid("That is not in a form that can be stored.");
        }

        Patch.CheckSize(patches!);
        Edit[] edits = [.. patches.Select(patch => Parse(patch!.Path, patch.Json, clock))];
        return edits.All(edit => edits.Count(other => edit.Path.IsWithin(other.Path)) == 1)
            ? edits
            : throw RealtimeException.Invalid("One write cannot change a place twice.");
    }

    public static Edit Parse(string path, string json, TimeProvider clock)
    {
        var place = TreePath.Parse(path);
        var value = Node.Parse(json, Limits.Depth - place.Length);
        return new Edit(place, Stamp(value, clock.GetUtcNow().ToUnixTimeMilliseconds()));
    }

    /// <summary>What stands at <paramref name="place"/> after this edit, given what stood there before.</summary>
    public Node ApplyTo(TreePath place, Node before) =>
        place.IsWithin(Path) ? Value[place[Path.Length..]]
        : Path.IsWithin(place) ? before.With(Path[place.Length..], Value)
        : before;

    public Patch ToPatch() => new(Path.ToString(), Value.Json);

    private static Node Stamp(Node value, long now) =>
        value.Equals(Node.ServerTime) ? now
        : value.Kind != NodeKind.Object || !value.Json.Contains(Node.ServerTime.Json) ? value
        : Node.Of(value.Children.Select(child => KeyValuePair.Create(child.Key, Stamp(child.Value, now))));
}

/// <summary>An edit that was made, with the whole record around it (or the node itself, above the records).</summary>
internal sealed record Change(Edit Edit, TreePath Scope, Node Before, Node After)
{
    public bool HadEffect => !Before.Equals(After);
}
