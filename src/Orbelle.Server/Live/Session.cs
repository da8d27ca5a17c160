using System.Threading.Channels;

namespace Orbelle.Server;

/// <summary>
/// One client's connection: who is signed in on it, what it listens to, and what is on its way to it.
/// </summary>
internal sealed class Session(string id, string address, Action abort)
{
    /// <summary>The characters that may wait for a client before it is taken for unable to keep up.</summary>
    private const long MostBehind = 32 << 20;

    private readonly Channel<(Delivery Delivery, long Size)> outgoing =
        Channel.CreateUnbounded<(Delivery, long)>(new() { SingleReader = true });

    private readonly List<Reply> held = [];
    private long heldSize;
    private long behind;
    private int unanswered;
    private volatile bool closed;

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
    }

    /// <summary>Sends what is released, in order, until the session closes.</summary>
    public async Task PumpAsync(Func<Delivery, Task> send)
    {
        await foreach (var (delivery, size) in outgoing.Reader.ReadAllAsync())
        {
            await send(delivery);
            Interlocked.Add(ref behind, -size);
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
