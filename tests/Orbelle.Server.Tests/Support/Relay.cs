/*
 * Passes bytes between one client and a server over loopback until muted, after which the client
 * hears nothing more though its connection stays open.
 */
using System.Net;
using System.Net.Sockets;

namespace Orbelle.Server.Tests;

/// <summary>A network between one client and a server, which can stop passing on what the server sends.</summary>
internal sealed class Relay : IAsyncDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Task running;
    private volatile bool muted;

    public Relay(Uri server)
    {
        listener.Start();
        Address = new Uri($"http://{listener.LocalEndpoint}");
        running = RunAsync(server);
    }

    public Uri Address { get; }

    public void Mute() => muted = true;

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        await running.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        listener.Dispose();
    }

    private async Task RunAsync(Uri server)
    {
        using var client = await listener.AcceptTcpClientAsync(stop.Token);
        using var upstream = new TcpClient { NoDelay = true };
        await upstream.ConnectAsync(server.Host, server.Port, stop.Token);
        // This direction runs on its own and ignores muting, so the server still receives what the
        // client sends.
        _ = client.GetStream().CopyToAsync(upstream.GetStream(), stop.Token);
        var buffer = new byte[4096];
        // Muting is noticed after a read, so the bytes just read are dropped and the loop ends for
        // good.
        while (await upstream.GetStream().ReadAsync(buffer, stop.Token) is > 0 and var length && !muted)
        {
            await client.GetStream().WriteAsync(buffer.AsMemory(0, length), stop.Token);
        }

        // Holds both sockets open until disposal; returning would close them and reveal the break
        // to both ends.
        await Task.Delay(Timeout.Infinite, stop.Token);
    }
}
