/*
 * Keeps a whole tree in memory as the yardstick for the server's answers: Set replaces the root
 * with a pruned copy and Get walks down from it. Order, KeyRank and Sorted give the order that
 * queries are expected to follow, and ToJson spells a value for sending.
 */
using System.Text;
using System.Text.Json.Nodes;
using Branch = System.Collections.Generic.Dictionary<string, object?>;

namespace Orbelle.Server.Tests;

/// <summary>The tree as nested dictionaries of booleans, doubles and strings.</summary>
internal sealed class Model
{
    public static readonly Comparer<object?> Order = Comparer<object?>.Create((a, b) => (a, b) switch
    {
        (double x, double y) => x.CompareTo(y),
        (string x, string y) => Encoding.UTF8.GetBytes(x).AsSpan().SequenceCompareTo(Encoding.UTF8.GetBytes(y)),
        _ => Kind(a) - Kind(b),
    });

    private object? root;

    /// <summary>
    /// "10" ranks as a number, after "2"; "02" does not survive the round trip, so it stays text,
    /// after the numbers.
    /// </summary>
    public static object KeyRank(string key) =>
        int.TryParse(key, out var number) && $"{number}" == key ? (double)number : key;

    public static IEnumerable<KeyValuePair<string, object?>> Sorted(Branch children) =>
        children.OrderBy(child => KeyRank(child.Key), Order);

    public static JsonNode? ToJson(object? value) => value is Branch children
        ? new JsonObject(children.Select(child => KeyValuePair.Create(child.Key, ToJson(child.Value))))
        : JsonValue.Create(value);

    public object? Get(string[] path) => path.Aggregate(root, (node, key) => (node as Branch)?.GetValueOrDefault(key));

    public void Set(string[] path, object? value) => root = Prune(With(root, path, Prune(value)));

    /// <summary>
    /// Copies each branch on the path. Null below a plain value changes nothing; another value
    /// turns it into a branch.
    /// </summary>
    private static object? With(object? node, string[] path, object? value) => (node, path) switch
    {
        (_, []) => value,
        (not Branch, _) when value is null => node,
        _ => new Branch(node as Branch ?? [])
        {
            [path[0]] = With((node as Branch)?.GetValueOrDefault(path[0]), path[1..], value),
        },
    };

    /// <summary>
    /// Works from the leaves up, so a branch emptied by a null goes too.
    /// </summary>
    private static object? Prune(object? value) => value is not Branch children ? value
        : children.Select(child => (child.Key, Value: Prune(child.Value))).Where(child => child.Value is not null)
            .ToDictionary() is { Count: > 0 } left ? left
        : null;

    private static int Kind(object? value) =>
        value switch { null => 0, false => 1, true => 2, double => 3, string => 4, _ => 5 };
}
