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

    private readonly Channel<(Delivery Delivery, long Size)> outgoing =
        Channel.CreateUnbounded<(Delivery, long)>(new() { SingleReader = true });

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

    /// <summary>Whether it has ever waited for a random opponent.</summary>
    public bool HasQueued { get; set; }

    public Dictionary<long, Watch> Watches { get; } = [];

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
        outgoing.Writer.TryWrite((new Delivery(time, stamp, [.. held]), heldSize));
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
            await foreach (var (delivery, size) in outgoing.Reader.ReadAllAsync())
            {
                var sending = send(delivery);
                if (!sending.IsCompleted)
                {
                    using var stop = new CancellationTokenSource();
                    var patience = Task.Delay(SendPatience, clock ?? TimeProvider.System, stop.Token);
                    if (await Task.WhenAny(sending, patience) != sending)
                    {
                        Close();
                        return;
                    }

                    await stop.CancelAsync();
                }

                await sending;
                Interlocked.Add(ref behind, -size);
            }
        }
        finally
        {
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
