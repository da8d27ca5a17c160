using Child = System.Collections.Generic.KeyValuePair<string, Orbelle.Realtime.Node>;

namespace Orbelle.Realtime;

public enum Ordering { Key, Child, Value }

/// <summary>Which children of a node a query keeps, and their order. Bounds are inclusive; ties go by key.</summary>
public sealed record Selection : IComparer<Child>
{
    public static readonly Selection Everything = new();

    public Ordering By { get; init; }

    /// <summary>The child that gives the order under <see cref="Ordering.Child"/>.</summary>
    public string? Field { get; init; }

    public Node? Start { get; init; }

    public Node? End { get; init; }

    public int? Limit { get; init; }

    /// <summary>Whether <see cref="Limit"/> keeps the last children instead of the first.</summary>
    public bool FromEnd { get; init; }

    public bool KeepsAll() => Start is null && End is null && Limit is null;

    /// <summary>The children that are kept, in order.</summary>
    public IEnumerable<Child> Apply(IEnumerable<Child> children)
    {
        var kept = children.Where(InBounds).Order(this);
        return Limit is not { } limit ? kept : FromEnd ? kept.TakeLast(limit) : kept.Take(limit);
    }

    public bool InBounds(Child child) =>
        (Start is null || Against(child, Start) >= 0) && (End is null || Against(child, End) <= 0);

    public int Compare(Child x, Child y) =>
        By != Ordering.Key && Rank(x).CompareTo(Rank(y)) is var order and not 0 ? order : Keys.Compare(x.Key, y.Key);

    /// <summary>The key that a bound stands for under <see cref="Ordering.Key"/>.</summary>
    public static string KeyOf(Node bound) => bound.Text ?? bound.Json;

    /// <exception cref="RealtimeException">The query makes no sense.</exception>
    public Selection Checked() =>
        Enum.IsDefined(By) && (By != Ordering.Child || Keys.IsValid(Field)) && Limit is null or >= 0
        && IsBound(Start) && IsBound(End)
            ? this
            : throw RealtimeException.Invalid("That search cannot be made.");

    private bool IsBound(Node? bound) => bound is null
        || (bound is { Kind: not NodeKind.Object, Json.Length: <= Limits.PathBytes }
            && (By != Ordering.Key || !KeyOf(bound).Any(char.IsControl)));

    private Node Rank(Child child) => By == Ordering.Child ? child.Value[Field!] : child.Value;

    private int Against(Child child, Node bound) =>
        By == Ordering.Key ? Keys.Compare(child.Key, KeyOf(bound)) : Rank(child).CompareTo(bound);
}
