using System.Threading.Channels;

namespace Orbelle.Server;

/// <summary>
/// One client's connection: who is signed in on it, what it listens to, and what is on its way to it.
/// </summary>
internal sealed class Session(string id, string address, Action abort, TimeProvider? clock = null)
{
    /// <summary>The characters that may wait for a client before it is taken for unable to keep up.</summary>
    private const long MostBehind = 32 << 20;

    /// <summary>How long a client may take no more of what is sent to it before it is dropped.</summary>
    private static readonly TimeSpan SendPatience = Protocol.Silence;

    private readonly Channel<(Delivery Delivery, long Size, Backlog Backlog)> outgoing =
        Channel.CreateUnbounded<(Delivery, long, Backlog)>(new() { SingleReader = true });

    private readonly List<Reply> held = [];
    private long heldSize;
    private long behind;
    private int unanswered;
    private volatile bool closed;
    private bool ending;

    public string Id { get; } = id;

    public string Address { get; } = address;

    public bool IsOpen => !closed;

    /// <summary>
    /// Whether a job of its own was rolled back. No later one runs, or a write would overtake the lost one.
    /// </summary>
    public bool HasFailed { get; private set; }

    public string? User { get; set; }

    public string? TokenHash { get; set; }

    /// <summary>Tells the connection that its greeting or sign-in was answered.</summary>
    public Action? Entered { get; set; }

    /// <summary>Whether it has ever waited for a random opponent.</summary>
    public bool HasQueued { get; set; }

    public Dictionary<long, Watch> Watches { get; } = [];

    /// <summary>What waits to be sent to all the sessions of its account; its own until someone signs in.</summary>
    public Backlog Backlog { get; set; } = new();

    /// <summary>Why the session may do nothing: the next request is answered with it, and the session ends.</summary>
    public RealtimeException? Refusal { get; private set; }

    /// <summary>Refuses the session from its next request on.</summary>
    public void Bar(RealtimeException refusal) => Refusal ??= refusal;

    /// <summary>Refuses the session; it closes once what it has been told is sent.</summary>
    /// <returns>Whether it was not refused before.</returns>
    public bool Refuse(RealtimeException refusal)
    {
        Refusal ??= refusal;
        return !Interlocked.Exchange(ref ending, true);
    }

    /// <summary>
    /// Keeps the session's jobs back while its account's clients have not taken what they were sent: the jobs would
    /// only add to it.
    /// </summary>
    /// <param name="resumed">Called once they have caught up.</param>
    /// <returns>Whether they are behind; if not, nothing is kept back.</returns>
    public bool TryStall(Action resumed) => !closed && Backlog.TryStall(resumed);

    /// <summary>Counts a request in; a client that runs further ahead than the protocol allows is closed.</summary>
    public void Admit()
    {
        if (Interlocked.Increment(ref unanswered) > Limits.Window)
        {
            Close();
        }
    }

    /// <summary>Keeps a reply back until its transaction has committed.</summary>
    public void Hold(Reply reply)
    {
        var size = 256L + (reply.Json?.Length ?? 0) + (reply.Patches?.Sum(patch => 256L + patch.Json.Length) ?? 0);
        heldSize += size;
        held.Add(reply);
        if (Interlocked.Add(ref behind, size) > MostBehind)
        {
            Close();
        }
    }

    public void Release(long time, long stamp)
    {
        Interlocked.Add(ref unanswered, -held.Count(reply => reply.Id != 0));
        var backlog = Backlog;
        backlog.Add(heldSize);
        if (!outgoing.Writer.TryWrite((new Delivery(time, stamp, [.. held]), heldSize, backlog)))
        {
            backlog.Remove(heldSize);
        }

        held.Clear();
        heldSize = 0;
        if (Volatile.Read(ref ending) && !closed)
        {
            closed = true;
            outgoing.Writer.TryComplete();
        }
    }

    /// <summary>
    /// Sends what is released, in order, until the session closes; then hangs up. A client that takes nothing of a
    /// delivery for a while is dropped, and so holds no more of the server's memory.
    /// </summary>
    public async Task PumpAsync(Func<Delivery, Task> send)
    {
        try
        {
            while (await outgoing.Reader.WaitToReadAsync().ConfigureAwait(false))
            {
                if (!outgoing.Reader.TryPeek(out var next))
                {
                    continue;
                }

                var sending = send(next.Delivery);
                if (!sending.IsCompleted)
                {
                    using var stop = new CancellationTokenSource();
                    var patience = Task.Delay(SendPatience, clock ?? TimeProvider.System, stop.Token);
                    if (await Task.WhenAny(sending, patience).ConfigureAwait(false) != sending)
                    {
                        Close();
                        return;
                    }

                    await stop.CancelAsync().ConfigureAwait(false);
                }

                await sending.ConfigureAwait(false);
                outgoing.Reader.TryRead(out _);
                Interlocked.Add(ref behind, -next.Size);
                next.Backlog.Remove(next.Size);
            }
        }
        finally
        {
            // What is left is never sent, and its account waits for it no more.
            while (outgoing.Reader.TryRead(out var left))
            {
                left.Backlog.Remove(left.Size);
            }

            abort();
        }
    }

    public void Fail()
    {
        HasFailed = true;
        Close();
    }

    public void Close()
    {
        closed = true;
        if (outgoing.Writer.TryComplete())
        {
            abort();
        }
    }
}

/// <summary>
/// What waits to be sent to the clients of one account, together: while it is more than a little, the account's
/// sessions are served no more, so that connections that do not read hold little of the server's memory.
/// </summary>
internal sealed class Backlog
{
    /// <summary>The characters beyond which the account is served no more until its clients have taken them.</summary>
    private const long Lagging = 4 << 20;

    private readonly Lock gate = new();
    private readonly List<Action> stalled = [];
    private long waiting;

    public void Add(long size) => Interlocked.Add(ref waiting, size);

    public void Remove(long size)
    {
        if (Interlocked.Add(ref waiting, -size) <= Lagging)
        {
            Action[] resumed;
            lock (gate)
            {
                resumed = [.. stalled];
                stalled.Clear();
            }

            Array.ForEach(resumed, resume => resume());
        }
    }

    /// <returns>Whether it was behind, so that <paramref name="resumed"/> is called once it is not.</returns>
    public bool TryStall(Action resumed)
    {
        lock (gate)
        {
            if (Interlocked.Read(ref waiting) <= Lagging)
            {
                return false;
            }

            stalled.Add(resumed);
            return true;
        }
    }
}
