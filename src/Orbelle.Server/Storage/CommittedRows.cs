namespace Orbelle.Server;

/// <summary>
/// Rows as this process last read or committed them, kept from one transaction to the next, so that a busy server does
/// not read the same records, receipts and counters again for every write. Only what this process alone can have
/// changed since is trusted: every row is forgotten once the change log shows another process's writes, or a
/// transaction fails, after which nobody can say what was committed.
/// </summary>
/// <param name="tables">
/// The tables whose every write reaches the change log, or that no other process writes.
/// </param>
/// <param name="most">About how many characters of keys and values are kept; the oldest go first.</param>
internal sealed class CommittedRows(IReadOnlyCollection<Table> tables, long most)
{
    /// <summary>Those read or kept since the older ones were put aside; a row that is used again moves back here.</summary>
    private Dictionary<(Table, string), string?> recent = [];

    private Dictionary<(Table, string), string?> older = [];
    private long size;

    public bool TryGet(Table table, string key, out string? value)
    {
        if (recent.TryGetValue((table, key), out value))
        {
            return true;
        }

        if (!older.Remove((table, key), out value))
        {
            return false;
        }

        Keep(table, key, value);
        return true;
    }

    /// <summary>Takes a row as committed. A missing one, which no value stands for, is kept as missing.</summary>
    public void Keep(Table table, string key, string? value)
    {
        if (!Holds(table))
        {
            return;
        }

        // A row kept again counts only for what it has grown, or every write to one record would seem to add it anew.
        size += recent.TryGetValue((table, key), out var held) ? -(held?.Length ?? 0) : key.Length;
        recent[(table, key)] = value;
        size += value?.Length ?? 0;
        if (size > most / 2)
        {
            (older, recent, size) = (recent, [], 0);
        }
    }

    public void Forget()
    {
        recent.Clear();
        older.Clear();
        size = 0;
    }

    private bool Holds(Table table) => tables.Contains(table);
}
