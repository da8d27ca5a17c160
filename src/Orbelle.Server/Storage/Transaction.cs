namespace Orbelle.Server;

/// <summary>
/// An open transaction that remembers what it has read and holds back what it writes, so that a whole group of
/// requests costs only a few statements. What earlier transactions committed it takes from <paramref name="committed"/>,
/// which it tells of its own rows once they are on disk.
/// </summary>
internal sealed class Transaction(IStorage storage, CommittedRows committed)
{
    private readonly Dictionary<(Table, string), string?> known = [];
    private readonly Dictionary<Table, Dictionary<string, string?>> unwritten = [];
    private readonly HashSet<Table> written = [];

    public string? Get(Table table, string key)
    {
        if (!known.TryGetValue((table, key), out var value))
        {
            value = known[(table, key)] = committed.TryGet(table, key, out var kept)
                ? kept
                : storage.Read(table, [key]).FirstOrDefault().Value;
        }

        return value;
    }

    /// <summary>Reads in one statement what <see cref="Get"/> will be asked for.</summary>
    public void Prefetch(Table table, IEnumerable<string> keys)
    {
        List<string> missing = [];
        foreach (var key in keys.Where(key => !known.ContainsKey((table, key))))
        {
            if (committed.TryGet(table, key, out var kept))
            {
                known[(table, key)] = kept;
            }
            else
            {
                known[(table, key)] = null;
                missing.Add(key);
            }
        }

        foreach (var row in missing.Count == 0 ? [] : storage.Read(table, missing))
        {
            known[(table, row.Key)] = row.Value;
        }
    }

    /// <summary>
    /// Reads afresh what earlier transactions read or committed, as after another process has written; before this one
    /// has read anything.
    /// </summary>
    public void ForgetCommitted() => committed.Forget();

    public bool HasWritten(Table table) => written.Contains(table);

    public void Put(Table table, string key, string? value)
    {
        written.Add(table);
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
        foreach (var ((table, key), value) in known)
        {
            committed.Keep(table, key, value);
        }
    }

    private void Flush(Table table)
    {
        unwritten.Remove(table, out var rows);
        storage.Write(table, [.. rows!.Select(row => new Row(row.Key, row.Value))]);
    }
}
