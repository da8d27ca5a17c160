namespace Orbelle.Server;

/// <summary>
/// Rows as this process last read or committed them, kept from one transaction to the next, so that a busy server does
/// not read the same records, receipts and counters again for every write. Only what this process alone can have
/// changed since is trusted: every row is forgotten once the change log shows another process's writes, or a
/// transaction fails, after which nobody can say what was committed.
/// </summary>
/// <remarks>
/// The values are copied into large blocks of characters instead of being held as strings, and each read makes a new
/// string that dies with its transaction. A busy server commits a new value for some rows many times a second; each
/// kept string would outlive the young generation of the garbage collector only to die soon after, which made it
/// collect the next generation again and again and slowed the slowest answers.
/// </remarks>
/// <param name="tables">
/// The tables whose every write reaches the change log, or that no other process writes.
/// </param>
/// <param name="most">About how many characters of keys and values are kept; the oldest go first.</param>
internal sealed class CommittedRows(IReadOnlyCollection<Table> tables, long most)
{
    private const int BlockLength = 1 << 18;

    /// <summary>Blocks of the usual length that no longer hold anything, to be filled again.</summary>
    private readonly Stack<char[]> spare = [];

    /// <summary>Those read or kept since the older ones were put aside; a row that is used again moves back here.</summary>
    private Half recent = new();

    private Half older = new();

    public bool TryGet(Table table, string key, out string? value)
    {
        if (recent.Rows.TryGetValue((table, key), out var place))
        {
            value = recent.Read(place);
            return true;
        }

        if (!older.Rows.Remove((table, key), out place))
        {
            value = null;
            return false;
        }

        value = older.Read(place);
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

        // Most rows that a transaction read are kept again unchanged when it commits, and must not take room anew.
        if (recent.Rows.TryGetValue((table, key), out var place) && recent.Matches(place, value))
        {
            return;
        }

        if (recent.Size > most / 2)
        {
            // The older half is emptied to be filled again, so that its table keeps the room that it has grown.
            Empty(older);
            (older, recent) = (recent, older);
        }

        recent.Rows[(table, key)] = recent.Write(value, spare);
        recent.Size += key.Length;
    }

    public void Forget()
    {
        Empty(recent);
        Empty(older);
    }

    private bool Holds(Table table) => tables.Contains(table);

    private void Empty(Half half)
    {
        foreach (var block in half.Blocks)
        {
            spare.Push(block);
        }

        half.Clear();
    }

    /// <summary>
    /// Where a value lies: in a usual block, or in a large one of its own when its block stands below nought. A length
    /// below nought stands for a missing row.
    /// </summary>
    private readonly record struct Place(int Block, int Start, int Length);

    private sealed class Half
    {
        private readonly List<char[]> large = [];
        private int used;

        public Dictionary<(Table, string), Place> Rows { get; } = [];

        /// <summary>The blocks of the usual length, the one being filled last.</summary>
        public List<char[]> Blocks { get; } = [];

        /// <summary>The characters written into this half, old values and keys included.</summary>
        public long Size { get; set; }

        public void Clear()
        {
            Rows.Clear();
            Blocks.Clear();
            large.Clear();
            (used, Size) = (0, 0);
        }

        public string? Read(Place place) => place.Length < 0 ? null : new string(Span(place));

        public bool Matches(Place place, string? value) => value is null
            ? place.Length < 0
            : place.Length == value.Length && Span(place).SequenceEqual(value);

        public Place Write(string? value, Stack<char[]> spare)
        {
            if (value is null)
            {
                return new Place(0, 0, -1);
            }

            Size += value.Length;
            if (value.Length > BlockLength / 4)
            {
                // A large value has a block of its own, so that it leaves no room unused in the usual ones.
                large.Add(value.ToCharArray());
                return new Place(~(large.Count - 1), 0, value.Length);
            }

            if (Blocks.Count == 0 || used + value.Length > BlockLength)
            {
                Blocks.Add(spare.TryPop(out var block) ? block : new char[BlockLength]);
                used = 0;
            }

            value.CopyTo(0, Blocks[^1], used, value.Length);
            used += value.Length;
            return new Place(Blocks.Count - 1, used - value.Length, value.Length);
        }

        private ReadOnlySpan<char> Span(Place place) => place.Length switch
        {
            0 => [],
            _ => (place.Block < 0 ? large[~place.Block] : Blocks[place.Block]).AsSpan(place.Start, place.Length),
        };
    }
}
