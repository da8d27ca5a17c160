/*
 * Sets up everything a server test needs and clears it away afterwards. StartAsync builds the
 * options, lets the test change them and starts the first server; Connect and JoinAsync then add
 * players, who share the servers' manual clock. Whatever is started goes through Keep, which
 * records it for disposal. The site is also its own logger, so that tests can read in Logged what
 * the servers wrote.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Orbelle.Server.Tests;

/// <summary>One installation for one test: its data, its servers on a manual clock, and its players.</summary>
internal sealed class Site : IAsyncDisposable, ILoggerProvider, ILogger
{
    /// <summary>
    /// Enumerated newest first, so players are closed before the server that was started ahead of
    /// them.
    /// </summary>
    private readonly Stack<IAsyncDisposable> running = [];

    private Site(Engine engine)
    {
        // Property initializers run before this body, so Folder and Clock are already set when the
        // options are built from them.
        Schema = engine == Engine.Postgres ? new Schema() : null;
        Options = new ServerOptions
        {
            DataFolder = Folder,
            Postgres = Schema?.Connection,
            Clock = Clock,
            PasswordIterations = 1,
            Logging = new LoggerFactory([this], new LoggerFilterOptions { MinLevel = LogLevel.Information }),
        };
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("orbelle-server-").FullName;

    public Schema? Schema { get; }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));

    public ConcurrentQueue<string> Logged { get; } = [];

    public ServerOptions Options { get; private set; }

    /// <summary>The server that players join unless they are given another.</summary>
    public OrbelleServer Server { get; private set; } = null!;

    public static async Task<Site> StartAsync(
        Engine engine = Engine.Sqlite, Func<ServerOptions, ServerOptions>? change = null)
    {
        var site = new Site(engine);
        site.Options = change?.Invoke(site.Options) ?? site.Options;
        await site.RestartAsync();
        return site;
    }

    /// <summary>Stops the server if it runs, and starts it on another port.</summary>
    public async Task RestartAsync()
    {
        // There is no server on the first start, and the default ValueTask is already complete. A
        // replaced server stays on the stack and is disposed again at the end, so its DisposeAsync
        // must bear a second call. Players look the address up through a function and so can find
        // the new port.
        await (Server?.DisposeAsync() ?? default);
        Server = await AddServerAsync();
    }

    public async Task<OrbelleServer> AddServerAsync() => Keep(await OrbelleServer.StartAsync(Options));

    /// <summary>A client on which nobody is signed in, unless it is given the device of an earlier one.</summary>
    public Player Connect(OrbelleServer? server = null, Device? device = null) => Keep(new Player(
        () => (server ?? Server).Address,
        Clock,
        device ?? new Device(Path.Combine(Folder, $"device-{Guid.NewGuid():N}"))));

    public async Task<Player> JoinAsync(OrbelleServer? server = null)
    {
        var player = Connect(server);
        await player.Accounts.SignUpAnonymouslyAsync();
        return player;
    }

    public async Task<string> StoredAsync(string path) => (await Server.GetAsync(path)).Json;

    /// <summary>Makes two players friends, as an accepted request does.</summary>
    public async Task BefriendAsync(Player one, Player other)
    {
        // Friendship is stored once under each player, and both entries are written here directly
        // through the server, without a request.
        await Server.SetJsonAsync($"UserFriends/{one.Id}/List/{other.Id}", "0");
        await Server.SetJsonAsync($"UserFriends/{other.Id}/List/{one.Id}", "0");
    }

    public T Keep<T>(T resource)
        where T : IAsyncDisposable
    {
        running.Push(resource);
        return resource;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var resource in running)
        {
            await resource.DisposeAsync();
        }

        // The schema and folder go last, once the servers and players that use them have stopped.
        Schema?.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    ILogger ILoggerProvider.CreateLogger(string categoryName) => this;

    /// <summary>
    /// Required by ILoggerProvider; the real cleanup is in DisposeAsync.
    /// </summary>
    void IDisposable.Dispose()
    {
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// The exception is appended in full after the message, so a test can search for either.
    /// </summary>
    void ILogger.Log<TState>(
        LogLevel level, EventId id, TState state, Exception? e, Func<TState, Exception?, string> format) =>
        Logged.Enqueue($"{level}: {format(state, e)} {e}");
}
