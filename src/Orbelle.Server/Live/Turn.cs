namespace Orbelle.Server;

/// <summary>One transaction, shared by all the jobs that were waiting when it began.</summary>
internal sealed class Turn(Transaction data, Audience audience, DateTimeOffset now, bool isShared)
{
    public Transaction Data { get; } = data;

    public Tree Tree { get; } = new(data);

    public Audience Audience { get; } = audience;

    public DateTimeOffset Now { get; } = now;

    /// <inheritdoc cref="IStorage.IsShared"/>
    public bool IsShared { get; } = isShared;

    /// <summary>What other processes must learn of this turn.</summary>
    public LogEntry Entry { get; } = new([], []);

    /// <summary>
    /// What the upkeep of the write under way has added to other players' lists in its author's name, such as a post's
    /// entries in the feeds of its writer's friends.
    /// </summary>
    public long Spread { get; set; }

    /// <summary>
    /// Changes the tree, with the upkeep that follows, and tells the listeners; or throws and changes nothing.
    /// </summary>
    /// <param name="settle">Runs after the upkeep, within the same write.</param>
    public void Write(Session? author, Action change, Action? settle = null)
    {
        Spread = 0;
        var edits = Tree.Atomically(() =>
        {
            change();
            Upkeep.Run(this, author);
            settle?.Invoke();
        });
        if (edits.Length > 0)
        {
            Entry.Writes.Add([.. edits.Select(edit => edit.ToPatch())]);
            Audience.Publish(Tree, edits, isPast: false);
        }
    }

    /// <summary>An operator's write, which no bound or allowance holds back.</summary>
    public void Write(params Edit[] edits) => Write(null, () => Set(edits));

    /// <summary>
    /// A player's write, within the bounds of records, the player's allowance and the shares of what accounts add,
    /// what it spreads to others included.
    /// </summary>
    public void Write(Session author, Shares shares, Edit[] edits)
    {
        var (isNew, grown) = (false, 0L);
        Write(author, () =>
        {
            isNew = !Holdings.HadRecord(Tree, author.User!);
            Set(edits);
            Bounds.Check(Tree, Now);
            Holdings.NoteRecord(Tree, author.User!);
            grown = Holdings.Charge(Tree, author.User!);
        }, () => shares.Charge(author, isNew, grown + Spread));
    }

    private void Set(Edit[] edits) => Array.ForEach(edits, edit => Tree.Set(edit.Path, edit.Value));

    public void Revoke(string tokenHash)
    {
        Entry.Revoked.Add(tokenHash);
        Audience.Revoke(Tree, tokenHash);
    }
}
