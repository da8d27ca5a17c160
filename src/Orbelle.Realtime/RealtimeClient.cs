namespace Orbelle.Realtime;

public enum ConnectionState
{
    /// <summary>An attempt is under way; reads wait for its outcome.</summary>
    Connecting,
    Connected,

    /// <summary>The last attempt failed. The next comes by itself within five seconds, or with the next read.</summary>
    Offline,
}

/// <summary>
/// A running game's way to the database, the accounts and the files. It starts to connect when it is made, and
/// reconnects by itself. It may be used from any thread; requests fail with <see cref="RealtimeException"/> alone.
/// </summary>
public sealed class RealtimeClient : IAsyncDisposable, IDisposable
{
    private readonly Transfers transfers;

    public RealtimeClient(RealtimeOptions options)
    {
        Link = new Link(options);
        transfers = new Transfers(Link, options.Clock);
        Root = new Reference(this, []);
        Accounts = new AccountClient(Link);
        Files = new FileClient(this, transfers);
        Link.Start();
    }

    /// <summary>Raised on the client's context.</summary>
    public event Action<ConnectionState>? StateChanged
    {
        add => Link.StateChanged += value;
        remove => Link.StateChanged -= value;
    }

    public Reference Root { get; }

    public AccountClient Accounts { get; }

    public FileClient Files { get; }

    public ConnectionState State => Link.State;

    /// <summary>How many listeners are attached.</summary>
    public int ListenerCount => Link.ListenerCount;

    /// <summary>Grows with every request started and every answer or event posted; settling does not move it.</summary>
    public long Activity => Link.Activity;

    internal Link Link { get; }

    /// <summary>The node that is one level down from the root per key; see <see cref="Reference.Child"/>.</summary>
    public Reference At(params ReadOnlySpan<string> keys) => Root.Child(keys);

    /// <summary>
    /// Writes several nodes, all or none; <see cref="Node.Absent"/> removes one. No node may lie within another.
    /// </summary>
    public async Task UpdateAsync(params IEnumerable<(Reference Place, Node Value)> changes)
    {
        Patch[] patches =
        [
            .. changes.Select(change =>
                new Patch(TreePath.Of(change.Place.Steps).ToString(), (change.Value ?? Node.Absent).Json)),
        ];
        Patch.CheckSize(patches);
        await Link.WriteAsync(patches).ConfigureAwait(false);
    }

    /// <summary>Completes once the server has answered, trying now if need be; fails within ten seconds.</summary>
    public Task PingAsync() => Link.AskAsync(new Request(Verb.Ping));

    /// <summary>Tries to connect now instead of after the pause; nothing when connected.</summary>
    public void Reconnect() => Link.Reconnect();

    /// <summary>Cuts the connection as a network fault would; the client then asks for the address again.</summary>
    public void DropConnection() => Link.Drop();

    /// <summary>
    /// Completes when all of this client's requests have been answered and their continuations posted, and so has every
    /// event of a write that anyone had committed before the call. It waits for the outcome of an attempt to connect,
    /// but returns at once while offline or while the address function has not answered.
    /// </summary>
    public async Task SettleAsync()
    {
        while (true)
        {
            // Transfers first: one that ends during the round trip may start a request behind it.
            var transferring = transfers.Running;
            var settled = await Link.TrySettleAsync().ConfigureAwait(false);
            if (settled && (State != ConnectionState.Connected || transferring.Count + transfers.Running.Count == 0))
            {
                return;
            }

            await Task.WhenAny(transferring.DefaultIfEmpty(Task.CompletedTask)).ConfigureAwait(false);
        }
    }

    /// <summary>Disconnects. Unanswered requests fail, and unanswered writes go out at the next start.</summary>
    public async ValueTask DisposeAsync()
    {
        transfers.Dispose();
        await Link.CloseAsync().ConfigureAwait(false);
    }

    /// <summary>As <see cref="DisposeAsync"/>, without waiting for the socket to close.</summary>
    public void Dispose() => _ = DisposeAsync().AsTask();
}
