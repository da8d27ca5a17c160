using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Orbelle.Engine;

/// <summary>
/// One running game: its scene, clocks, input and stores. Several can live in a process, so code finds its own through
/// <see cref="Current"/>. The host feeds <see cref="Input"/>, calls <see cref="Step"/> 60 times a second and draws the
/// <see cref="Scene"/> when it changed, all inside <see cref="Enter"/>.
/// </summary>
public sealed class Application : IDisposable
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    private static readonly AsyncLocal<Application?> current = new();
    private readonly ConcurrentDictionary<Type, object> locals = new();
    private readonly ApplicationOptions options;

    public Application(ApplicationOptions options)
    {
        this.options = options;
        Preferences = new Preferences(options.Folder, options.Log);
        Credentials = new CredentialStore(options.Folder, options.Log);
        Resources = new Resources(options.Assets);
        Scene = new Scene(this);
        Input = new InputRouter(this);
    }

    /// <summary>Raised for every exception that the frame loop survived.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>The application that this code runs for, also in the continuations that it starts.</summary>
    public static Application Current =>
        current.Value ?? throw new InvalidOperationException("No application has been entered.");

    public static bool IsEntered => current.Value is not null;

    public IPlatform Platform => options.Platform;

    public string Folder => options.Folder;

    public TimeProvider Calendar => options.Calendar;

    public Random Random => options.Random;

    public ILogger Log => options.Log;

    public Preferences Preferences { get; }

    public CredentialStore Credentials { get; }

    public Resources Resources { get; }

    public Scene Scene { get; }

    public InputRouter Input { get; }

    public Dispatcher Dispatcher { get; } = new();

    public Mixer Mixer { get; } = new();

    public long StepCount { get; private set; }

    /// <summary>Game time: seconds of steps since the start.</summary>
    public double Time => (double)StepCount / StepsPerSecond;

    /// <summary>Makes this the current application and the calling thread its main thread, until disposed.</summary>
    public IDisposable Enter() => new Entry(this);

    /// <summary>This application's one instance of <typeparamref name="T"/>: the home of class-wide state.</summary>
    public T Local<T>()
        where T : class, new() => (T)locals.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>Advances the game by a sixtieth of a second.</summary>
    public void Step()
    {
        StepCount++;
        Dispatcher.Drain(Guard);
        Scene.Advance();
        Scene.UpdateLayout();
        Guard(Input.Refresh);
    }

    /// <summary>Runs <paramref name="action"/>; an exception is logged and the frame goes on.</summary>
    public void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>Lets a task that nobody awaits run on; an exception is logged and the frame goes on.</summary>
    public void Watch(Task task) => task.ContinueWith(
        failed => Dispatcher.Enqueue(() => Report(failed.Exception!.GetBaseException())),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    public void Report(Exception error)
    {
        Log.LogError(error, "The frame goes on after an exception");
        Faulted?.Invoke(error);
    }

    /// <summary>Opens an http or https address in the system's browser; answers false for anything else.</summary>
    public bool OpenLink(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
        {
            return false;
        }

        Platform.OpenLink(link);
        return true;
    }

    public void Dispose()
    {
        using (Enter())
        {
            Scene.Clear();
            Preferences.Dispose();
        }
    }

    private sealed class Entry : IDisposable
    {
        private readonly Application? outer = current.Value;
        private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

        public Entry(Application application)
        {
            current.Value = application;
            SynchronizationContext.SetSynchronizationContext(application.Dispatcher);
        }

        public void Dispose()
        {
            current.Value = outer;
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }
}
