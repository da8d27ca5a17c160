namespace Orbelle.Server;

/// <summary>
/// An open transaction that remembers what it has read and holds back what it writes, so that a whole group of
/// requests costs only a few statements.
/// </summary>
internal sealed class Transaction(IStorage storage)
{
    private readonly Dictionary<(Table, string), string?> known = [];
    private readonly Dictionary<Table, Dictionary<string, string?>> unwritten = [];

    public string? Get(Table table, string key)
    {
        if (!known.TryGetValue((table, key), out var value))
        {
            value = known[(table, key)] = storage.Read(table, [key]).FirstOrDefault().Value;
        }

        return value;
    }

    /// <summary>Reads in one statement what <see cref="Get"/> will be asked for.</summary>
    public void Prefetch(Table table, IEnumerable<string> keys)
    {
        var missing = keys.Where(key => known.TryAdd((table, key), null)).ToList();
        foreach (var row in missing.Count == 0 ? [] : storage.Read(table, missing))
        {
            known[(table, row.Key)] = row.Value;
        }
    }

    public void Put(Table table, string key, string? value)
    {
        known[(table, key)] = value;
        if (!unwritten.TryGetValue(table, out var rows))
        {
            rows = unwritten[table] = [];
        }

        rows[key] = value;
    }

    /// <summary>Walks a range, fetching <paramref name="page"/> rows at a time.</summary>
    public IEnumerable<Row> Scan(Table table, string from, string to, int page, bool backwards = false)
    {
        if (unwritten.TryGetValue(table, out var held)
            && held.Keys.Any(key => Keys.CompareText(from, key) <= 0 && Keys.CompareText(key, to) < 0))
        {
            Flush(table);
        }

        while (storage.Scan(table, from, to, page, backwards) is { Count: > 0 } rows)
        {
            foreach (var row in rows)
            {
                yield return row;
            }

            if (rows.Count < page)
            {
                break;
            }

            (from, to) = backwards ? (from, rows[^1].Key) : (rows[^1].Key + '\x01', to);
        }
    }

    public void DeleteBefore(Table table, string key) => storage.DeleteBefore(table, key);

    public void Commit()
    {
        foreach (var table in unwritten.Keys.ToList())
        {
            Flush(table);
        }

        storage.Commit();
    }

    private void Flush(Table table)
    {
        unwritten.Remove(table, out var rows);
        storage.Write(table, [.. rows!.Select(row => new Row(row.Key, row.Value))]);
    }
}
