using Child = System.Collections.Generic.KeyValuePair<string, Orbelle.Realtime.Node>;

namespace Orbelle.Server;

/// <summary>The JSON tree as one transaction sees it, read from its rows by key range or by index.</summary>
internal sealed partial class Tree(Transaction data)
{
    private const int Page = 256;
    private const int RowCost = 256;
    private const int MostUnindexed = 1000;
    private const long Budget = 16 << 20;

    private long left = Budget;

    /// <summary>What all requests of this transaction have read so far, whatever their allowances.</summary>
    public long Spent { get; private set; }

    public Node this[params ReadOnlySpan<string> keys] => Read(TreePath.Of(keys));

    /// <summary>
    /// Starts the allowance of one request, which every row that it reads draws on. All requests share one thread, so
    /// none may keep it for long; only an operator's has no limit.
    /// </summary>
    public void Allow(bool unlimited = false) => left = unlimited ? long.MaxValue : Budget;

    /// <summary>The rows that a read or write of the path will ask for first.</summary>
    public static IEnumerable<string> RowsOf(TreePath path) =>
        Enumerable.Range(1, (Layout.RecordOf(path) ?? path).Length).Select(length => RowKeys.Of(path[..length]));

    /// <param name="whatFits">
    /// Whether a selection by an index, or a read of a whole node, reads the children that it keeps, from the end that
    /// it keeps, only until the request's allowance runs out, and each child whole or not at all: a search answers
    /// fewer players, the first in its order, rather than none when their records are large.
    /// </param>
    /// <exception cref="RealtimeException">The answer is too large.</exception>
    public Node Read(TreePath path, Selection? selection = null, bool whatFits = false)
    {
        if (selection is not null && !selection.KeepsAll())
        {
            return Node.Of(selection.Apply(Candidates(path, selection, whatFits)));
        }

        if (Layout.RecordOf(path) is { } record)
        {
            return Row(record)[path[record.Length..]];
        }

        return Row(path) is { Exists: true } plain ? plain : Node.Of(ByKey(path, Selection.Everything, whatFits));
    }

    private Node Row(TreePath path) => Spend(data.Get(Table.Nodes, RowKeys.Of(path)));

    /// <summary>Children among which are all that the selection keeps.</summary>
    private IEnumerable<Child> Candidates(TreePath path, Selection selection, bool whatFits)
    {
        var field = selection.By == Ordering.Child ? selection.Field! : Layout.OwnValue;
        return Layout.RecordOf(path) is not null ? Read(path).Children
            : selection.By == Ordering.Key ? ByKey(path, selection).Take(selection.Limit ?? int.MaxValue)
            : Layout.IndexesOf(path).Contains(field) ? ByIndex(path, field, selection, whatFits)
            : ByKey(path, Selection.Everything)
                .Select((child, count) => count < MostUnindexed ? child : throw TooMuch());
    }

    private IEnumerable<Child> ByKey(TreePath path, Selection selection, bool whatFits = false)
    {
        var prefix = RowKeys.Of(path);
        var (key, value) = ((string?)null, Node.Absent);
        foreach (var row in Range(Table.Nodes, prefix, selection, bound => RowKeys.Step(Selection.KeyOf(bound))))
        {
            var below = RowKeys.PathOf(row.Key.AsSpan(prefix.Length));
            if (key is not null && key != below[0])
            {
                yield return new(key, value);
                value = Node.Absent;
            }

            // The child that this row belongs to does not fit whole, and is left out with those after it.
            if (whatFits && left < Cost(row.Value))
            {
                yield break;
            }

            (key, value) = (below[0], value.With(below[1..], Spend(row.Value)));
        }

        if (key is not null)
        {
            yield return new(key, value);
        }
    }

    private IEnumerable<Child> ByIndex(TreePath path, string field, Selection selection, bool whatFits)
    {
        var prefix = RowKeys.Of(path);
        var entries = Range(Table.Lookups, RowKeys.Index(path, field), selection, RowKeys.Rank);
        foreach (var page in entries.Take(selection.Limit ?? int.MaxValue).Select(entry => entry.Value!).Chunk(Page))
        {
            data.Prefetch(Table.Nodes, page.Select(key => prefix + RowKeys.Step(key)));
            foreach (var key in page)
            {
                var json = data.Get(Table.Nodes, prefix + RowKeys.Step(key));
                if (whatFits && left < Cost(json))
                {
                    yield break;
                }

                yield return new(key, Spend(json));
            }
        }
    }

    /// <summary>
    /// The rows that go on from the prefix and lie within the bounds, from the end that the limit keeps.
    /// </summary>
    private IEnumerable<Row> Range(Table table, string prefix, Selection selection, Func<Node, string> spell)
    {
        var from = selection.Start is { } start ? spell(start) : "\x01";
        var pastAll = table == Table.Nodes ? RowKeys.End : RowKeys.PastRanks;
        var to = selection.End is { } end ? spell(end) + RowKeys.End : $"{pastAll}";
        var page = Math.Min(selection.Limit ?? Page, Page) + 1;
        return data.Scan(table, prefix + from, prefix + to, page, selection.FromEnd);
    }

    private Node Spend(string? json)
    {
        var cost = Cost(json);
        Spent += cost;
        return (left -= cost) >= 0 ? Node.FromCanonical(json) : throw TooMuch();
    }

    private static long Cost(string? json) => RowCost + (json?.Length ?? 0);

    private static RealtimeException TooMuch() => RealtimeException.Invalid("That is too much to handle at once.");
}
