using System.Collections.Concurrent;

namespace Brisko;

/// <summary>The behaviour that hosts the routines of all executers.</summary>
public sealed class ExecuterGo : Behaviour;

/// <summary>An action queue that the frame loop empties once a step, for as long as the shared host lives.</summary>
public sealed class CoroutineExecuter : ICoroutineExecuter
{
    private readonly ConcurrentQueue<Action?> tasks = new();

    public CoroutineExecuter() => Execute(Drain());

    /// <summary>The application's one host, made on first use and again after it was destroyed.</summary>
    public static ExecuterGo Instance
    {
        get
        {
            var shared = Application.Current.Local<Shared>();
            if (shared.Host?.Owner.Parent is null)
            {
                var owner = Application.Current.Scene.Add(new SceneObject { Name = "_CoroutineExecuter" }, index: 0);
                shared.Host = owner.Attach(new ExecuterGo());
            }

            return shared.Host;
        }
    }

    public void ExecuteOnUpdate(Action? action) => tasks.Enqueue(action);

    public void ExecuteOnUpdate(Action? action, float delay) =>
        tasks.Enqueue(() => Instance.After(delay, () => action?.Invoke()));

    public Routine Execute(IEnumerable<Wait> routine) => Instance.Run(routine);

    public void RemoveCoroutine(Routine? routine) => routine?.Stop();

    private IEnumerable<Wait> Drain()
    {
        while (true)
        {
            // What an action queues runs in the same step, and one that throws does not hold up the rest.
            while (tasks.TryDequeue(out var action))
            {
                if (action is not null)
                {
                    Application.Current.Guard(action);
                }
            }

            yield return Wait.Frame;
        }
    }

    private sealed class Shared
    {
        public ExecuterGo? Host { get; set; }
    }
}
