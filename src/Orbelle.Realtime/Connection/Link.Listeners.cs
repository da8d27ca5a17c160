/*
 * Keeps the attached listeners by number and passes them the server's news. Attach and Detach tell
 * the server only while a connection is open; otherwise Greet describes the listeners that are
 * left, in order of attaching, when the next one opens. Receive calls Hear with the gate held.
 */
namespace Orbelle.Realtime;

internal sealed partial class Link
{
    private readonly SortedDictionary<long, Listener> listeners = [];
    private long lastListener;

    public int ListenerCount
    {
        get
        {
            lock (gate)
            {
                return listeners.Count;
            }
        }
    }

    public IDisposable Attach(Listener listener)
    {
        lock (gate)
        {
            try
            {
                // Numbers start at 1, because Receive reads a Listener of 0 as an answer to a
                // request.
                listener.Id = ++lastListener;
                // Describe comes before Add, so a listener that fails here is not kept.
                var request = listener.Describe();
                listeners.Add(listener.Id, listener);
                TellIfOpen(request);
            }
            catch (RealtimeException failure)
            {
                listener.Fail(failure);
            }
        }

        return listener;
    }

    public void Detach(Listener listener)
    {
        lock (gate)
        {
            if (listeners.Remove(listener.Id))
            {
                TellIfOpen(new Request(Verb.Unlisten) { Listener = listener.Id });
            }
        }
    }

    private void TellIfOpen(Request request)
    {
        if (line is { IsOpen: true })
        {
            Enqueue(new Call(request));
        }
    }

    /// <summary>
    /// A new connection knows no listeners. They go behind the waiting writes, and so hear their result.
    /// </summary>
    private IEnumerable<Call> Unheard() => listeners.Values.Select(listener => new Call(listener.Describe()));

    private void Hear(Reply news)
    {
        // News may still be on its way for a listener that has just been detached.
        if (!listeners.TryGetValue(news.Listener, out var listener))
        {
            return;
        }

        if (news.Error() is { } failure)
        {
            // If it stayed, Greet would ask for it again on the next connection.
            listeners.Remove(listener.Id);
            listener.Fail(failure);
        }
        else
        {
            listener.Apply(news.Patches ?? []);
        }
    }
}
