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
    /// Changes the tree, with the upkeep that follows, and tells the listeners; or throws and changes nothing.
    /// </summary>
    public void Write(Session? author, Action change)
    {
        var edits = Tree.Atomically(() =>
        {
            change();
            Upkeep.Run(this, author);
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
    /// A player's write, within the bounds of records, the player's allowance and the shares of what accounts add.
    /// </summary>
    public void Write(Session author, Shares shares, Edit[] edits) => Write(author, () =>
    {
        var isNew = !Holdings.HadRecord(Tree, author.User!);
        Set(edits);
        Bounds.Check(Tree, Now);
        Holdings.NoteRecord(Tree, author.User!);
        shares.Charge(author, isNew, Holdings.Charge(Tree, author.User!));
    });

    private void Set(Edit[] edits) => Array.ForEach(edits, edit => Tree.Set(edit.Path, edit.Value));

    public void Revoke(string tokenHash)
    {
        Entry.Revoked.Add(tokenHash);
        Audience.Revoke(Tree, tokenHash);
    }
}
