using System.Text;
using Microsoft.Extensions.Logging;
using Orbelle.Server;

namespace Orbelle.Desktop;

/// <summary>
/// The server that the games on one data folder share. Whichever holds the folder's lock runs it, on loopback, and
/// writes down its address. A client asks again before it reconnects, and that is how the next game takes over.
/// </summary>
internal sealed class EmbeddedServer(string folder, LogFile log) : IDisposable
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    private readonly SemaphoreSlim turn = new(1);
    private readonly string addressFile = Path.Combine(folder, "embedded.address");
    private IDisposable? claim;
    private OrbelleServer? server;
    private bool disposed;

    /// <summary>Where the server is now. When no game runs it, this one starts it.</summary>
    public async Task<Uri> FindAsync(CancellationToken cancellation)
    {
        await turn.WaitAsync(cancellation);
        try
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            while (server is null)
            {
                if ((claim = FileClaim.TryTake(folder, "embedded.lock")) is not null)
                {
                    await StartAsync();
                }
                else if (ReadAddress() is { } address)
                {
                    return address;
                }
                else
                {
                    // The other game is starting the server, or stopping it.
                    await Task.Delay(Pause, cancellation);
                }
            }

            return server.Address;
        }
        finally
        {
            turn.Release();
        }
    }

    /// <summary>Waits until the server, if this game runs it, has stored everything and stopped.</summary>
    public void Dispose() => Task.Run(CloseAsync).GetAwaiter().GetResult();

    private async Task CloseAsync()
    {
        await turn.WaitAsync();
        disposed = true;
        try
        {
            if (server is not null)
            {
                File.Delete(addressFile);
            }
        }
        finally
        {
            await StopAsync();
            turn.Release();
        }
    }

    private async Task StartAsync()
    {
        try
        {
            File.Delete(addressFile);
            var warnings = new LoggerFactory([log], new LoggerFilterOptions { MinLevel = LogLevel.Warning });
            server = await OrbelleServer.StartAsync(new ServerOptions { DataFolder = folder, Logging = warnings });
            AtomicFile.Write(addressFile, Encoding.UTF8.GetBytes(server.Address.AbsoluteUri));
            log.LogInformation("The built-in server is at {Address}", server.Address);
        }
        catch (Exception error)
        {
            log.LogError(error, "The built-in server could not start");
            await StopAsync();
            throw;
        }
    }

    private async Task StopAsync()
    {
        using var held = claim;
        await using var running = server;
        (claim, server) = (null, null);
    }

    private Uri? ReadAddress()
    {
        try
        {
            return Uri.TryCreate(File.ReadAllText(addressFile), UriKind.Absolute, out var address) ? address : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
