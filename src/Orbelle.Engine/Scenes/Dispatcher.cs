using System.Collections.Concurrent;

namespace Orbelle.Engine;

/// <summary>
/// Hands work from any thread to the main thread, which runs it in order in its next step. It is the main thread's
/// synchronisation context too, so an <c>await</c> in a behaviour continues on the frame loop.
/// </summary>
public sealed class Dispatcher : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> queue = new();
    private readonly ConcurrentDictionary<Task, bool> working = new();

    public bool IsIdle => queue.IsEmpty && working.IsEmpty;

    /// <summary>Completes when the work now running in the background has handed back its results.</summary>
    public Task BackgroundWork => Task.WhenAll(working.Keys);

    public void Enqueue(Action action) => queue.Enqueue(action);

    /// <summary>Does slow work, such as decoding or file access, off the main thread, and completes on it.</summary>
    public Task<T> InBackground<T>(Func<Task<T>> work)
    {
        var result = new TaskCompletionSource<T>();
        var handOver = Task.Run(work).ContinueWith(
            done => Enqueue(() => result.SetFromTask(done)), TaskScheduler.Default);
        working[handOver] = true;
        handOver.ContinueWith(done => working.TryRemove(done, out _), TaskScheduler.Default);
        return result.Task;
    }

    public Task<T> InBackground<T>(Func<T> work) => InBackground(() => Task.FromResult(work()));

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
