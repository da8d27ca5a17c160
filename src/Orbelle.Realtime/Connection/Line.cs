using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Orbelle.Realtime;

/// <summary>One attempt at a connection and, if that succeeds, the connection, until it is cut.</summary>
internal sealed class Line
{
    private readonly Channel<Request> outgoing = Channel.CreateUnbounded<Request>(new() { SingleReader = true });
    private readonly CancellationTokenSource life = new();

    public CancellationToken Cancellation => life.Token;

    /// <summary>Whether the socket is open, so that requests may be handed to it.</summary>
    public bool IsOpen { get; set; }

    /// <summary>Whether it has once had every request answered, which shows that the server is well.</summary>
    public bool CaughtUp { get; set; }

    public Task Closed { get; private set; } = Task.CompletedTask;

    public void Send(Request request) => outgoing.Writer.TryWrite(request);

    public void Cut() => _ = life.CancelAsync();

    /// <summary>Connects, then sends until the line is cut or fails; it always ends in an exception.</summary>
    public async Task RunAsync(Uri server, Action opened, Action<Delivery> delivered)
    {
        var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, Protocol.HubPath), HttpTransportType.WebSockets, http =>
            {
                http.SkipNegotiation = true;
                http.CloseTimeout = TimeSpan.FromSeconds(1);
            })
            .AddJsonProtocol(json => json.PayloadSerializerOptions = Protocol.Json)
            .WithKeepAliveInterval(Protocol.KeepAlive)
            .WithServerTimeout(Protocol.Silence)
            .Build();
        try
        {
            hub.On(Protocol.Deliver, delivered);
            hub.Closed += _ => life.CancelAsync();
            await hub.StartAsync(Cancellation).ConfigureAwait(false);
            opened();
            await foreach (var request in outgoing.Reader.ReadAllAsync(Cancellation).ConfigureAwait(false))
            {
                await hub.SendAsync(Protocol.Send, request, Cancellation).ConfigureAwait(false);
            }
        }
        finally
        {
            // Not awaited: saying goodbye to a dead server must not hold up the next attempt.
            Closed = hub.DisposeAsync().AsTask();
        }
    }
}
