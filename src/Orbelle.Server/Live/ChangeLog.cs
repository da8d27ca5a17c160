using System.Globalization;
using System.Text.Json;

namespace Orbelle.Server;

/// <summary>What one transaction did: its writes, each a list of patches, and the tokens that it revoked.</summary>
internal sealed record LogEntry(List<Patch[]> Writes, List<string> Revoked);

/// <summary>
/// The table through which processes hear of each other's transactions. Writers take turns and read the table to its
/// end first, so its numbers have no gaps, and a gap means that a reader has slept through a trim.
/// </summary>
internal sealed class ChangeLog
{
    private const string PastTheEnd = "g";
    private const int TrimmedPerTurn = 16;

    private long? cursor;
    private long trimmed;
    private long aged;

    /// <summary>Tells this server's listeners what others have committed since the last turn.</summary>
    public void CatchUp(Turn turn)
    {
        cursor ??= turn.Data.Scan(Table.Changes, "", PastTheEnd, 1, backwards: true).Select(Number).FirstOrDefault();
        foreach (var row in turn.Data.Scan(Table.Changes, Key(cursor.Value + 1), PastTheEnd, 64))
        {
            // Before anything is read for its listeners: rows that this process read or wrote may be out of date.
            turn.Data.ForgetCommitted();
            if (Number(row) != cursor + 1)
            {
                turn.Audience.Sessions.ToList().ForEach(session => session.Close());
            }

            var entry = JsonSerializer.Deserialize(row.Value!, StoredJson.Relaxed.LogEntry)!;
            foreach (var patches in entry.Writes)
            {
                Edit[] edits = [.. patches.Select(patch =>
                    new Edit(TreePath.Parse(patch.Path), Node.FromCanonical(patch.Json)))];
                turn.Audience.Publish(turn.Tree, edits, isPast: true);
            }

            entry.Revoked.ForEach(tokenHash => turn.Audience.Revoke(turn.Tree, tokenHash));
            cursor = Number(row);
        }
    }

    /// <summary>Commits the turn, and says whether it added an entry to the table of changes.</summary>
    public bool Commit(Turn turn)
    {
        // Other servers keep receipts from one turn to the next, so they must hear of a write that changed only its own.
        var tells = turn.Entry.Writes.Count + turn.Entry.Revoked.Count > 0
            || (turn.IsShared && turn.Data.HasWritten(Table.Receipts));
        if (tells)
        {
            var entry = JsonSerializer.Serialize(turn.Entry, StoredJson.Relaxed.LogEntry);
            turn.Data.Put(Table.Changes, Key(cursor!.Value + 1), entry);
        }

        turn.Data.Commit();
        cursor += tells ? 1 : 0;
        return tells;
    }

    /// <summary>Removes what was there at the previous call, but for the last entry.</summary>
    public void Trim(Action<Job> enqueue)
    {
        var upTo = aged;
        aged = cursor ?? 0;
        if (upTo > trimmed)
        {
            trimmed = upTo;
            enqueue(new Job(Writes: true, RemoveSome));
        }

        // A few entries a turn: removing those of a busy minute at once would keep every player waiting.
        void RemoveSome(Turn turn)
        {
            var first = turn.Data.Scan(Table.Changes, "", PastTheEnd, 1).Select(Number).FirstOrDefault(upTo);
            turn.Data.DeleteBefore(Table.Changes, Key(Math.Min(first + TrimmedPerTurn, upTo)));
            if (first + TrimmedPerTurn < upTo)
            {
                enqueue(new Job(Writes: true, RemoveSome));
            }
        }
    }

    private static string Key(long number) => $"{number:x16}";

    private static long Number(Row row) => long.Parse(row.Key, NumberStyles.HexNumber);
}
