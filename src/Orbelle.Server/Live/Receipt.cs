namespace Orbelle.Server;

/// <summary>
/// How far a client's stream of writes has come, stored with the writes themselves. A write that is sent again, because
/// its answer was lost, is then answered as before instead of being applied twice.
/// </summary>
/// <param name="Refusals">A bit for each of the latest writes, the last one lowest; set if it was refused.</param>
internal readonly record struct Receipt(long Last, ulong Refusals, long Day)
{
    private const int DaysKept = 90;

    /// <exception cref="RealtimeException">The write does not say where it stands in its stream.</exception>
    public static string KeyOf(Write? write) =>
        write is { Number: > 0, Stream.Length: <= 32, Owner.Length: <= 32 }
        && Keys.IsValid(write.Stream) && Keys.IsValid(write.Owner)
            ? $"{write.Owner}/{write.Stream}"
            : throw RealtimeException.Invalid("That is not in a form that can be stored.");

    /// <summary>
    /// Runs <paramref name="apply"/> unless the write was seen before, and gives its failure either way.
    /// </summary>
    public static RealtimeException? Once(Turn turn, Write write, Func<RealtimeException?> apply)
    {
        var (key, today) = (KeyOf(write), turn.Now.ToUnixTimeSeconds() / TimeSpan.SecondsPerDay);
        var receipt = Parse(turn.Data.Get(Table.Receipts, key));
        var ahead = write.Number - receipt.Last;
        if (ahead <= 0)
        {
            return -ahead < Limits.Window && (receipt.Refusals >> (int)-ahead & 1) == 1
                ? RealtimeException.Refused()
                : null;
        }

        if (receipt.Last == 0)
        {
            Forget(turn, write.Owner, today - DaysKept);
        }

        var failure = apply();
        var refusals = (ahead < Limits.Window ? receipt.Refusals << (int)ahead : 0) | (failure is null ? 0UL : 1);
        turn.Data.Put(Table.Receipts, key, $"{write.Number} {refusals} {today}");
        return failure;
    }

    private static Receipt Parse(string? stored) => stored?.Split(' ') is [var last, var refusals, var day]
        ? new Receipt(long.Parse(last), ulong.Parse(refusals), long.Parse(day))
        : default;

    /// <summary>
    /// Every run of the game starts a stream; a player's old ones go when a new one begins, and so does the one used
    /// longest ago when they have as many as a player may keep, since a client may name a new stream with every write.
    /// </summary>
    private static void Forget(Turn turn, string owner, long beforeDay)
    {
        const int Most = 64;
        var rows = turn.Data.Scan(Table.Receipts, $"{owner}/", $"{owner}0", Most).Take(Most).ToList();
        var kept = rows.Where(row => Parse(row.Value).Day >= beforeDay).ToList();
        if (kept.Count == Most)
        {
            kept.Remove(kept.MinBy(row => Parse(row.Value).Day));
        }

        foreach (var row in rows.Except(kept))
        {
            turn.Data.Put(Table.Receipts, row.Key, null);
        }
    }
}
