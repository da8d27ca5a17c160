using System.Text.Json;
using Microsoft.AspNetCore.SignalR;

namespace Orbelle.Server;

/// <summary>The socket's end of a session. One connection's messages are handled one after the other.</summary>
internal sealed class RealtimeHub(Database database, Requests requests, ServerOptions options) : Hub
{
    private Session Session => (Session)Context.Items[nameof(Session)]!;

    public override Task OnConnectedAsync()
    {
        var address = Throttle.NameOf(Context.GetHttpContext()?.Connection.RemoteIpAddress);
        var session = new Session(Context.ConnectionId, address, Context.Abort, options.Clock);
        if (Context.GetHttpContext()?.Items[typeof(TimedMessages)] is TimedMessages incoming)
        {
            session.Entered = incoming.Enter;
        }

        var client = Clients.Caller;
        Context.Items[nameof(Session)] = session;
        if (database.Audience.Add(session) > options.ConnectionsPerAddress)
        {
            session.Bar(new RealtimeException(
                FailureKind.Busy, "Too many connections come from this network at once. Please try again later."));
        }

        _ = session.PumpAsync(delivery => client.SendAsync(Protocol.Deliver, delivery));
        return Task.CompletedTask;
    }

    /// <summary>Takes any JSON, so that a malformed request is answered like the others, in its place.</summary>
    [HubMethodName(Protocol.Send)]
    public Task Send(JsonElement request) =>
        Session.IsOpen ? requests.HandleAsync(Session, request) : Task.CompletedTask;

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        requests.Leave(Session);
        return Task.CompletedTask;
    }
}
