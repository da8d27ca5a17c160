/*
 * Folds each batch of patches into the last known value of one query, then compares the value
 * before and after to decide what the caller hears. That is either one event for the whole value
 * or one per child that fits the listener's kind. Events and failures reach the caller through the
 * link's queue.
 */
namespace Orbelle.Realtime;

internal enum EventKind { Value, ChildAdded, ChildChanged, ChildRemoved }

/// <summary>Keeps a copy of what a query holds, and turns the server's patches into one kind of event.</summary>
internal sealed class Listener(
    Link link, Query query, Selection selection, EventKind kind, Action<Snapshot> heard,
    Action<RealtimeException>? failed)
    : IDisposable
{
    private Node? known;
    private volatile bool disposed;

    public long Id { get; set; }

    public Request Describe() => query.Describe(Verb.Listen) with { Listener = Id };

    public void Apply(Patch[] patches)
    {
        // Null only before the first batch, so even an absent value differs from it and is heard
        // once.
        var before = known;
        known ??= Node.Absent;
        HashSet<string> touched = [];
        foreach (var patch in patches)
        {
            var path = TreePath.Parse(patch.Path);
            var after = known.With(path, Node.FromCanonical(patch.Json));
            if (kind != EventKind.Value)
            {
                // A write at a/b can alter only child a, while one at the root can alter any old
                // or new child.
                touched.UnionWith(path.Length > 0 ? [path[0]] : known.Children.Keys.Concat(after.Children.Keys));
            }

            known = after;
        }

        if (kind != EventKind.Value)
        {
            RaiseForChildren(touched, before ?? Node.Absent, known);
        }
        else if (!known.Equals(before))
        {
            Raise(new Snapshot(query.Key, known, selection));
        }
    }

    public void Fail(RealtimeException failure) => Post(() => failed?.Invoke(failure));

    public void Dispose()
    {
        disposed = true;
        link.Detach(this);
    }

    private void RaiseForChildren(IEnumerable<string> keys, Node before, Node after)
    {
        // Compares the ends of the whole batch, so a child added and removed within it raises
        // nothing.
        var concerned = keys.Where(key => kind == (before[key].Exists, after[key].Exists) switch
        {
            (false, true) => EventKind.ChildAdded,
            (true, false) => EventKind.ChildRemoved,
            (true, true) when !before[key].Equals(after[key]) => EventKind.ChildChanged,
            _ => (EventKind?)null,
        });
        var source = kind == EventKind.ChildRemoved ? before : after;
        foreach (var (key, value) in concerned.Select(key => KeyValuePair.Create(key, source[key])).Order(selection))
        {
            Raise(new Snapshot(key, value));
        }
    }

    private void Raise(Snapshot snapshot) => Post(() => heard(snapshot));

    private void Post(Action action) => link.Post(() =>
    {
        // Checked when the action runs, not when it is queued, so disposal also silences what is
        // already waiting.
        if (!disposed)
        {
            action();
        }
    });
}
