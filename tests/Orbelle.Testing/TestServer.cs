using Orbelle.Realtime;
using Orbelle.Server;

namespace Orbelle.Testing;

/// <summary>A world's real server, with the operator's commands. Paths are keys joined by "/".</summary>
public sealed class TestServer
{
    private readonly ServerOptions options;
    private OrbelleServer? running;

    internal TestServer(string folder, TimeProvider clock)
    {
        options = new() { DataFolder = folder, Clock = clock, PasswordIterations = 1 };
        Start();
    }

    /// <summary>Null while it is stopped.</summary>
    public Uri? Address => running?.Address;

    public string Folder => options.DataFolder;

    /// <summary>Grows with everything done here that players may hear of.</summary>
    internal long Activity { get; private set; }

    private OrbelleServer Running => running ?? throw new JourneyException("The server is stopped.");

    public Node Get(string path) => World.Await(() => Running.GetAsync(path));

    /// <summary>Writes past the access rules. Players hear of it when the world next steps or settles.</summary>
    public void Set(string path, string json) => Change(() => Running.SetJsonAsync(path, json));

    public void Remove(string path) => Change(() => Running.RemoveAsync(path));

    /// <summary>Starts it on the data that it had. Players find it again within five seconds.</summary>
    public void Start() => Change(async () => running ??= await OrbelleServer.StartAsync(options));

    public void Stop()
    {
        var stopping = running;
        running = null;
        Change(() => stopping?.DisposeAsync().AsTask() ?? Task.CompletedTask);
    }

    private void Change(Func<Task> change)
    {
        World.Await(change);
        Activity++;
    }
}
