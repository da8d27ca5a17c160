using System.Collections.Concurrent;

namespace Orbelle.Server.Tests;

/// <summary>What outlasts a run of the game: the outbox's folder and the protected storage.</summary>
internal sealed record Device(string Folder)
{
    public string Key { get; init; } = $"{Guid.NewGuid():N}";

    public string? Login { get; set; }
}

/// <summary>A client, with a main thread that runs what was posted to it only when the test settles.</summary>
internal sealed class Player : SynchronizationContext, IAsyncDisposable
{
    private readonly ConcurrentQueue<Action> posted = [];
    private volatile bool cut;

    public Player(Func<Uri> address, TimeProvider clock, Device device)
    {
        Device = device;
        Client = new RealtimeClient(new RealtimeOptions
        {
            Address = _ => cut ? throw new IOException() : Task.FromResult(Detour ?? address()),
            Context = this,
            Clock = clock,
            OutboxFolder = device.Folder,
            Device = device.Key,
            LoadLogin = () => device.Login,
            SaveLogin = login => device.Login = login,
        });
    }

    public RealtimeClient Client { get; }

    public Device Device { get; }

    /// <summary>An address to connect to in place of the server's.</summary>
    public Uri? Detour { get; set; }

    public AccountClient Accounts => Client.Accounts;

    public string Id => Accounts.Current!.Id;

    public Reference this[string path] => Client.At(path.Split('/'));

    /// <summary>The kind of the request's failure; null if it succeeds.</summary>
    public static async Task<FailureKind?> FailureOf(Task request) =>
        await Record.ExceptionAsync(() => request) is { } e ? Assert.IsType<RealtimeException>(e).Kind : null;

    /// <summary>The values that a listener hears, as JSON, and its failure, as the name of the kind.</summary>
    public static List<string> Hear(Query query)
    {
        List<string> heard = [];
        query.OnValue(snapshot => heard.Add(snapshot.Value.Json), failure => heard.Add($"{failure.Kind}"));
        return heard;
    }

    public Task WriteAsync(params (string Path, Node Value)[] changes) =>
        Client.UpdateAsync(changes.Select(change => (this[change.Path], change.Value)));

    public async Task SettleAsync()
    {
        await Client.SettleAsync();
        while (posted.TryDequeue(out var action))
        {
            action();
        }
    }

    /// <summary>Settles until the node holds the value, for what the server does in its own time.</summary>
    public async Task AwaitAsync(string path, Node value)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (!value.Equals((await this[path].GetAsync()).Value))
        {
            patience.Token.ThrowIfCancellationRequested();
        }

        await SettleAsync();
    }

    public Task CutAsync()
    {
        cut = true;
        Client.DropConnection();
        return SettleAsync();
    }

    public Task RestoreAsync()
    {
        cut = false;
        Client.Reconnect();
        return SettleAsync();
    }

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue(() => d(state));

    public ValueTask DisposeAsync() => Client.DisposeAsync();
}
