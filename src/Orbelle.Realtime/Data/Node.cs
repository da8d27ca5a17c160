using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;

namespace Orbelle.Realtime;

/// <summary>The kinds of value, in the order in which queries sort them.</summary>
public enum NodeKind { Absent, False, True, Number, Text, Object }

/// <summary>
/// An immutable value of the tree. Texts, numbers and booleans convert to it; records come from <see cref="Parse"/>.
/// Null and empty objects are absent, and an array is an object keyed by position that is written as an array again.
/// </summary>
public sealed partial class Node : IEquatable<Node>, IComparable<Node>
{
    private static readonly ImmutableSortedDictionary<string, Node> NoChildren =
        ImmutableSortedDictionary.Create<string, Node>(Keys.Order);

    public static readonly Node Absent = new("null");

    /// <summary>Stored as the server's clock, in milliseconds since 1970.</summary>
    public static readonly Node ServerTime = new("""{"$server":"time"}""");

    // Each form is made from the other on first use, so a record that only passes through is never taken apart.
    private string? json;
    private ImmutableSortedDictionary<string, Node>? children;

    private Node(string json) => this.json = json;

    private Node(ImmutableSortedDictionary<string, Node> children) => this.children = children;

    public NodeKind Kind => json?[0] switch
    {
        null or '{' or '[' => NodeKind.Object,
        'n' => NodeKind.Absent,
        'f' => NodeKind.False,
        't' => NodeKind.True,
        '"' => NodeKind.Text,
        _ => NodeKind.Number,
    };

    public bool Exists => Kind != NodeKind.Absent;

    /// <summary>The number; null for any other kind.</summary>
    public double? Number => Kind == NodeKind.Number ? double.Parse(Json, CultureInfo.InvariantCulture) : null;

    /// <summary>The text; null for any other kind.</summary>
    public string? Text => Kind != NodeKind.Text ? null
        : Json.Contains('\\') ? JsonElement.Parse(Json).GetString()
        : Json[1..^1];

    /// <summary>The children in key order; none unless this is an object.</summary>
    public ImmutableSortedDictionary<string, Node> Children => children ??= ReadChildren();

    public Node this[string key] => Children.GetValueOrDefault(key, Absent);

    public Node this[TreePath path] => path.Length == 0 ? this : this[path[0]][path[1..]];

    public static implicit operator Node(string? text) => text is null ? Absent : new(Quote(text));

    public static implicit operator Node(bool flag) => new(flag ? "true" : "false");

    public static implicit operator Node(long number) => new(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Goes through the shortest text, so that 0.1f is stored as 0.1.</summary>
    public static implicit operator Node(float number) =>
        double.Parse(number.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    public static implicit operator Node(double number) => number switch
    {
        _ when !double.IsFinite(number) => throw RealtimeException.Invalid("That number cannot be stored."),
        _ when double.IsInteger(number) && Math.Abs(number) < long.MaxValue => (Node)(long)number,
        _ => new Node(number.ToString(CultureInfo.InvariantCulture)),
    };

    /// <summary>An object of those children that exist; of two with one key, the later holds.</summary>
    public static Node Of(IEnumerable<KeyValuePair<string, Node>> children) =>
        Wrap(NoChildren.SetItems(children.Where(child => child.Value.Exists)));

    public Node With(string key, Node value) =>
        value.Exists ? Wrap(Children.SetItem(key, value))
        : Children.ContainsKey(key) ? Wrap(Children.Remove(key))
        : this;

    /// <summary>This value after a write at <paramref name="path"/> below it.</summary>
    public Node With(TreePath path, Node value) =>
        path.Length == 0 ? value : With(path[0], this[path[0]].With(path[1..], value));

    /// <summary>Query order: by kind, numbers and texts by value; all objects tie.</summary>
    public int CompareTo(Node? other) => (other ??= Absent).Kind != Kind ? Kind - other.Kind : Kind switch
    {
        NodeKind.Number => Nullable.Compare(Number, other.Number),
        NodeKind.Text => Keys.CompareText(Text!, other.Text!),
        _ => 0,
    };

    public bool Equals(Node? other) => ReferenceEquals(this, other) || (Kind == other?.Kind && Json == other.Json);

    public override bool Equals(object? obj) => Equals(obj as Node);

    public override int GetHashCode() => Json.GetHashCode();

    public override string ToString() => Json;

    private static Node Wrap(ImmutableSortedDictionary<string, Node> children) =>
        children.IsEmpty ? Absent : new(children);
}
