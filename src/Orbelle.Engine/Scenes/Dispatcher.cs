using System.Collections.Concurrent;

namespace Orbelle.Engine;

/// <summary>
/// Hands work from any thread to the main thread, which runs it in order in its next step. It is the main thread's
/// synchronisation context too, so an <c>await</c> in a behaviour continues on the frame loop.
/// </summary>
public sealed class Dispatcher : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> queue = new();

    public bool IsIdle => queue.IsEmpty;

    public void Enqueue(Action action) => queue.Enqueue(action);

    public override void Post(SendOrPostCallback d, object? state) => Enqueue(() => d(state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before the call; what those actions queue waits for the next one.</summary>
    internal void Drain(Action<Action> run)
    {
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var action); left--)
        {
            run(action);
        }
    }
}
