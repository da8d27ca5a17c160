namespace Orbelle.Realtime;

/// <summary>
/// An immutable description of what to read or hear. Values order as absent, false, true, numbers, texts, objects,
/// with ties by key; without an order, children go by key. Every failure is a <see cref="RealtimeException"/>.
/// </summary>
/// <remarks>
/// A listener first hears what is there, then every change, in order, once, on the client's context; after a lost
/// connection it hears the difference. Disposing it detaches it at once, also from events already posted. A refusal
/// goes to <c>failed</c> and detaches it.
/// </remarks>
public class Query
{
    private readonly Selection selection;

    internal Query(RealtimeClient client, string[] steps, Selection selection) =>
        (Client, Steps, this.selection) = (client, steps, selection);

    /// <summary>The node's own name; empty for the root.</summary>
    public string Key => Steps is [.., var last] ? last : "";

    private protected RealtimeClient Client { get; }

    internal string[] Steps { get; }

    public Query OrderByKey() => With(selection with { By = Ordering.Key, Field = null });

    public Query OrderByChild(string child) => With(selection with { By = Ordering.Child, Field = child });

    public Query OrderByValue() => With(selection with { By = Ordering.Value, Field = null });

    /// <summary>Keeps the children from this value, or key, on; it is included.</summary>
    public Query StartAt(Node value) => With(selection with { Start = value });

    /// <summary>Keeps the children up to this value, or key; it is included.</summary>
    public Query EndAt(Node value) => With(selection with { End = value });

    public Query EqualTo(Node value) => With(selection with { Start = value, End = value });

    public Query First(int count) => With(selection with { Limit = count, FromEnd = false });

    /// <summary>Keeps the last children; they still come in ascending order.</summary>
    public Query Last(int count) => With(selection with { Limit = count, FromEnd = true });

    /// <summary>
    /// Reads once, after this client's earlier writes. Fails within ten seconds if the server is away.
    /// </summary>
    public async Task<Snapshot> GetAsync()
    {
        var reply = await Client.Link.AskAsync(Describe(Verb.Get)).ConfigureAwait(false);
        return new Snapshot(Key, Node.FromCanonical(reply.Json), selection);
    }

    /// <summary>Hears the whole value, also when it is absent.</summary>
    public IDisposable OnValue(Action<Snapshot> heard, Action<RealtimeException>? failed = null) =>
        Listen(EventKind.Value, heard, failed);

    /// <summary>Hears each child that is there, in order, and then each one that enters.</summary>
    public IDisposable OnChildAdded(Action<Snapshot> heard, Action<RealtimeException>? failed = null) =>
        Listen(EventKind.ChildAdded, heard, failed);

    public IDisposable OnChildChanged(Action<Snapshot> heard, Action<RealtimeException>? failed = null) =>
        Listen(EventKind.ChildChanged, heard, failed);

    /// <summary>Hears each child that leaves, with the value that it had.</summary>
    public IDisposable OnChildRemoved(Action<Snapshot> heard, Action<RealtimeException>? failed = null) =>
        Listen(EventKind.ChildRemoved, heard, failed);

    /// <summary>The path, its keys joined by "/".</summary>
    public override string ToString() => string.Join('/', Steps);

    internal Request Describe(Verb verb) => new(verb)
    {
        Path = TreePath.Of(Steps).ToString(),
        Selection = selection == Selection.Everything ? null : selection.Checked(),
    };

    private Query With(Selection changed) => new(Client, Steps, changed);

    private IDisposable Listen(EventKind kind, Action<Snapshot> heard, Action<RealtimeException>? failed) =>
        Client.Link.Attach(new Listener(Client.Link, this, selection, kind, heard, failed));
}
