using Orbelle.Realtime;

namespace Orbelle;

/// <summary>Turns records into values of the database, and snapshots back into records.</summary>
public static class StoredRecords
{
    public static Node ToNode(object record) => Node.Parse(RecordJson.Write(record));

    public static Task SetRecordAsync(this Reference place, object record) =>
        place.SetJsonAsync(RecordJson.Write(record));

    /// <summary>Null when the node is absent or holds something else.</summary>
    public static T? Record<T>(this Snapshot node)
        where T : class => RecordJson.TryRead<T>(node.Json, out var record) ? record : null;

    /// <summary>The readable children, in order; <paramref name="setKey"/> hands each record its child's key.</summary>
    public static List<T> Records<T>(this Snapshot node, Action<T, string>? setKey = null)
        where T : class
    {
        List<T> records = [];
        foreach (var child in node.Children)
        {
            if (child.Record<T>() is { } record)
            {
                setKey?.Invoke(record, child.Key);
                records.Add(record);
            }
        }

        return records;
    }

    /// <summary>A counter's value; one that is absent counts as 0.</summary>
    public static int Count(this Snapshot node) => (int)Math.Clamp(node.Integer ?? 0, 0, int.MaxValue);
}
