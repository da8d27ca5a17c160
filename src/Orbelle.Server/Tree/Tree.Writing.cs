/*
 * Turns a write at any path into changed rows and index entries, which are undone together if the
 * write fails. Within Atomically, Set works out the value before and after, Store splits it into
 * rows, Put compares each row and keeps its index entries in step, and Replace stores them. The
 * change list and the undo stack serve one Atomically call at a time: a nested call would clear
 * what the outer one needs to roll back.
 */
using System.Text;

namespace Orbelle.Server;

internal sealed partial class Tree
{
    private const int RecordLength = 2 * Limits.WriteBytes;
    private const int RankBytes = 512;

    private readonly List<Change> changes = [];
    private readonly Stack<(Table Table, string Key, string? Before)> undo = [];

    /// <summary>What all writes of this transaction have stored so far, as for reads, whether or not it was kept.</summary>
    public long Written { get; private set; }

    /// <summary>What the write under way has changed so far, in order.</summary>
    public IReadOnlyList<Change> Changes => changes;

    /// <summary>Runs one write and gives the edits that had an effect. If it throws, nothing has changed.</summary>
    public Edit[] Atomically(Action write)
    {
        try
        {
            write();
            return [.. changes.Where(change => change.HadEffect).Select(change => change.Edit)];
        }
        catch
        {
            // The stack gives the newest replacement first, so a row that went from A to B to C
            // returns to B, then to A.
            foreach (var (table, key, before) in undo)
            {
                data.Put(table, key, before);
            }

            throw;
        }
        finally
        {
            changes.Clear();
            undo.Clear();
        }
    }

    public void Set(TreePath path, Node value)
    {
        // A record is stored as one row, so a write inside it is merged into the whole record;
        // elsewhere the path itself is the scope.
        var scope = Layout.RecordOf(path) ?? path;
        var before = Read(scope);
        var after = before.With(path[scope.Length..], value);

        // A plain value gives way to children written below it.
        for (var length = 1; length < scope.Length && after.Exists && !before.Exists; length++)
        {
            Put(scope[..length], Row(scope[..length]), Node.Absent);
        }

        Store(scope, before, after);
        changes.Add(new Change(new Edit(path, value), scope, before, after));
    }

    /// <summary>Adds to a counter, which starts at nought and never falls below it.</summary>
    public void Add(TreePath counter, long amount) =>
        Set(counter, Math.Max(0, (long)(Read(counter).Number ?? 0) + amount));

    private void Store(TreePath path, Node before, Node after)
    {
        if (Layout.RecordOf(path) is not null)
        {
            Put(path, before, after);
            return;
        }

        // An object above the records has no row of its own: replacing 5 by {"a":1} removes the
        // row of 5, then stores one for "a".
        Put(path, Plain(before), Plain(after));
        foreach (var key in before.Children.Keys.Union(after.Children.Keys))
        {
            Store(path.Child(key), before[key], after[key]);
        }

        static Node Plain(Node value) => value.Kind == NodeKind.Object ? Node.Absent : value;
    }

    private void Put(TreePath path, Node before, Node after)
    {
        // This also lets an object be written at the root, where both sides are absent by now and
        // no row is needed.
        if (before.Equals(after))
        {
            return;
        }

        if (path.Length == 0 || after.Json.Length > RecordLength)
        {
            throw RealtimeException.Invalid("That cannot be stored there.");
        }

        var (parent, key) = (path[..^1], path[^1]);
        Replace(Table.Nodes, RowKeys.Of(path), before.Exists ? before.Json : null, after.Exists ? after.Json : null);
        foreach (var field in Layout.IndexesOf(parent))
        {
            var (old, entry) = (IndexEntry(parent, field, key, before), IndexEntry(parent, field, key, after));
            if (old != entry)
            {
                Replace(Table.Lookups, old, key, null);
                Replace(Table.Lookups, entry, null, key);
            }
        }
    }

    private static string? IndexEntry(TreePath parent, string field, string key, Node record)
    {
        // The limit covers the rank alone, in UTF-8 bytes; an absent record has no entry, which
        // Replace skips as a null key.
        var rank = RowKeys.Rank(field == Layout.OwnValue ? record : record[field]);
        return Encoding.UTF8.GetByteCount(rank) > RankBytes ? throw RealtimeException.Invalid("That name is too long.")
            : record.Exists ? RowKeys.Index(parent, field) + rank + RowKeys.Step(key)
            : null;
    }

    private void Replace(Table table, string? key, string? before, string? after)
    {
        if (key is not null)
        {
            // A removal costs RowCost alone.
            Written += Cost(after);
            undo.Push((table, key, before));
            data.Put(table, key, after);
        }
    }
}
