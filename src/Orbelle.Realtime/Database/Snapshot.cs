namespace Orbelle.Realtime;

/// <summary>What a node held at one moment. Reading a child that is not there gives an absent snapshot.</summary>
public sealed class Snapshot(string key, Node value, Selection? selection = null)
{
    public string Key { get; } = key;

    public Node Value { get; } = value;

    public bool Exists => Value.Exists;

    /// <summary>The raw JSON; null when absent.</summary>
    public string? Json => Exists ? Value.Json : null;

    /// <summary>A text as it is, any other value as its JSON (a number's digits); null when absent.</summary>
    public string? Text => Value.Text ?? Json;

    /// <summary>The value if it is a whole number, as counters and times are; otherwise null.</summary>
    public long? Integer => Value.Kind == NodeKind.Number && Keys.IsInteger(Value.Json, out var number) ? number : null;

    /// <summary>The children in the order of the query; by key when it named none.</summary>
    public IReadOnlyList<Snapshot> Children => field ??=
        [.. Value.Children.Order(selection ?? Selection.Everything)
            .Select(child => new Snapshot(child.Key, child.Value))];

    public Snapshot this[string child] => new(child, Value[child]);

    public override string ToString() => $"{Key}: {Value}";
}
