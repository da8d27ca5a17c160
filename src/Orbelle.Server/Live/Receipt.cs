namespace Orbelle.Server;

/// <summary>
/// How far a client's stream of writes has come, stored with the writes themselves. A write that is sent again, because
/// its answer was lost, is then answered as before instead of being applied twice; one that comes after a later write
/// of its stream, which the server has never seen, is refused rather than passed over as done.
/// </summary>
/// <param name="Refusals">A bit for each of the latest writes, the last one lowest; set if it was refused.</param>
/// <param name="Seen">A bit for each of the latest writes, as in <paramref name="Refusals"/>; set if answered.</param>
/// <param name="Kinds">
/// A digit for each of the latest writes, the last one rightmost: the kind of its refusal, or 0; a refusal without
/// one was a refusal by the rules.
/// </param>
internal readonly record struct Receipt(long Last, ulong Refusals, long Day, ulong Seen, string Kinds)
{
    private const int DaysKept = 90;

    /// <exception cref="RealtimeException">The write does not say where it stands in its stream.</exception>
    public static string KeyOf(Write? write) =>
        write is { Number: > 0, Stream.Length: <= 32, Owner.Length: <= 32 }
        && Keys.IsValid(write.Stream) && Keys.IsValid(write.Owner)
            ? $"{write.Owner}/{write.Stream}"
            : throw RealtimeException.Invalid("That is not in a form that can be stored.");

    /// <summary>
    /// Runs <paramref name="apply"/> unless the write was seen before, and gives its failure either way. A client keeps
    /// no more than <see cref="Limits.Window"/> writes unanswered, so one further behind than that was answered before.
    /// </summary>
    public static RealtimeException? Once(Turn turn, Write write, Func<RealtimeException?> apply)
    {
        var (key, today) = (KeyOf(write), turn.Now.ToUnixTimeSeconds() / TimeSpan.SecondsPerDay);
        var receipt = Parse(turn.Data.Get(Table.Receipts, key));
        var ahead = write.Number - receipt.Last;
        if (ahead <= 0 && (-ahead >= Limits.Window || (receipt.Seen >> (int)-ahead & 1) == 1))
        {
            return -ahead < Limits.Window && (receipt.Refusals >> (int)-ahead & 1) == 1
                ? Again(receipt.KindOf(-ahead))
                : null;
        }

        if (ahead <= 0)
        {
            // Applied now, it would undo the later write; a resend of it is refused as well.
            var (bit, refusal) = (1UL << (int)-ahead, OutOfOrder());
            Keep(turn, key, receipt with
            {
                Refusals = receipt.Refusals | bit,
                Seen = receipt.Seen | bit,
                Day = today,
                Kinds = receipt.Marked(-ahead, refusal.Kind),
            });
            return refusal;
        }

        if (receipt.Last == 0)
        {
            Forget(turn, write.Owner, today - DaysKept);
        }

        var failure = apply();
        var shift = (ulong bits) => ahead < Limits.Window ? bits << (int)ahead : 0;
        var refusals = shift(receipt.Refusals) | (failure is null ? 0UL : 1);
        var kinds = receipt.Shifted(ahead, failure?.Kind);
        Keep(turn, key, new Receipt(write.Number, refusals, today, shift(receipt.Seen) | 1, kinds));
        return failure;
    }

    private static RealtimeException OutOfOrder() => RealtimeException.Invalid(
        "This change was sent after a later one, so it was not saved. Please try again.");

    /// <summary>The refusal of a write sent again, for the same reason as before.</summary>
    private static RealtimeException Again(FailureKind kind) => kind switch
    {
        FailureKind.Full => Allowances.TreeIsFull(),
        FailureKind.OutOfBounds => Allowances.TooLong(),
        FailureKind.Busy => Allowances.TooFast(),
        FailureKind.Invalid => RealtimeException.Invalid("That could not be saved."),
        _ => RealtimeException.Refused(),
    };

    private static void Keep(Turn turn, string key, Receipt receipt) => turn.Data.Put(
        Table.Receipts, key, $"{receipt.Last} {receipt.Refusals} {receipt.Day} {receipt.Seen} {receipt.Kinds}");

    /// <summary>
    /// A receipt stored before it had a bit for each write seen has seen all that lie behind it, and one stored before
    /// it had their kinds was refused by the rules.
    /// </summary>
    private static Receipt Parse(string? stored) => stored?.Split(' ') switch
    {
        [var last, var refusals, var day] => Parse(last, refusals, day, $"{ulong.MaxValue}", ""),
        [var last, var refusals, var day, var seen] => Parse(last, refusals, day, seen, ""),
        [var last, var refusals, var day, var seen, var kinds] => Parse(last, refusals, day, seen, kinds),
        _ => default,
    };

    private static Receipt Parse(string last, string refusals, string day, string seen, string kinds) =>
        new(long.Parse(last), ulong.Parse(refusals), long.Parse(day), ulong.Parse(seen), kinds);

    private static char Digit(FailureKind? kind) => (char)('0' + (int)(kind ?? 0));

    private FailureKind KindOf(long behind) =>
        behind < (Kinds ?? "").Length && Kinds![^(int)(behind + 1)] is not '0' and var digit
            ? (FailureKind)(digit - '0')
            : FailureKind.Refused;

    /// <summary>The kinds after <paramref name="ahead"/> more writes, the last of which ended so.</summary>
    private string Shifted(long ahead, FailureKind? kind)
    {
        var all = (Kinds ?? "") + new string('0', (int)Math.Min(ahead - 1, Limits.Window)) + Digit(kind);
        return all[Math.Max(0, all.Length - Limits.Window)..];
    }

    private string Marked(long behind, FailureKind kind)
    {
        var all = (Kinds ?? "").PadLeft(Limits.Window, '0').ToCharArray();
        all[^(int)(behind + 1)] = Digit(kind);
        return new string(all);
    }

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
