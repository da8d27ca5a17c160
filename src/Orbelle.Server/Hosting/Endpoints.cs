using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Orbelle.Server;

/// <summary>Puts the server's parts together behind its addresses.</summary>
internal static class Endpoints
{
    /// <summary>The largest write, with room for the worst that escaping can do to it.</summary>
    private const long MessageBytes = 3L * Limits.WriteBytes + (64 << 10);

    /// <summary>What may wait in the server for one connection, either way, before it waits for the other side.</summary>
    private const long SocketBuffer = 64 << 10;

    /// <summary>
    /// How long one message to the hub may take from its first byte to its last: the largest write at 2.5 Mbit/s.
    /// </summary>
    private static readonly TimeSpan MessagePatience = Protocol.Silence;

    /// <summary>What the largest message may take on the socket, with the headers of the frames that it comes in.</summary>
    private const long HeldBytes = MessageBytes + (MessageBytes >> 2);

    /// <summary>What the unfinished messages of one network address may hold: ten of the largest.</summary>
    private const long InflowPerAddress = 10 * MessageBytes;

    public static WebApplication Build(WebApplicationBuilder builder, Database database, ServerOptions options)
    {
        WebApplication? app = null;
        var mailer = new Mailer(options, options.Logging.CreateLogger<Mailer>());
        var verification = new Verification(
            database, mailer, options.Clock, () => options.PublicUrl ?? AddressOf(app!));
        var requests = new Requests(database, new AccountDesk(database, verification, options), options);
        var files = new FileDesk(database, options);
        database.Audience.MostPerAccount = options.ConnectionsPerAccount;
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            // An upload must keep coming, and a download keep being taken; a silent connection is let go.
            kestrel.Limits.MinRequestBodyDataRate = new(bytesPerSecond: 4096, gracePeriod: TimeSpan.FromSeconds(10));
            kestrel.Limits.MinResponseDataRate = new(bytesPerSecond: 4096, gracePeriod: TimeSpan.FromSeconds(10));
            kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
            kestrel.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(30);
            kestrel.Limits.MaxResponseBufferSize = SocketBuffer;
            kestrel.Limits.MaxRequestBufferSize = SocketBuffer;
        });
        builder.Services.AddSingleton(database).AddSingleton(requests).AddSingleton(options).AddSignalR(hub =>
        {
            hub.MaximumReceiveMessageSize = MessageBytes;
            hub.HandshakeTimeout = TimeSpan.FromSeconds(10);
            hub.MaximumParallelInvocationsPerClient = 1;
            hub.KeepAliveInterval = Protocol.KeepAlive;
            hub.ClientTimeoutInterval = Protocol.Silence;
        }).AddJsonProtocol(json => json.PayloadSerializerOptions = Protocol.Json);

        builder.Logging.ClearProviders().AddProvider(new FrameworkLog(options.Logging));
        app = builder.Build();
        app.Use(RefuseWebPages);
        var inflow = new TimedMessages.Inflow(InflowPerAddress);
        app.Use((http, next) => TimeMessages(http, next, options.Clock, inflow));
        app.MapHub<RealtimeHub>(Protocol.HubPath, socket =>
        {
            socket.Transports = HttpTransportType.WebSockets;
            socket.TransportMaxBufferSize = SocketBuffer;
            socket.ApplicationMaxBufferSize = SocketBuffer;
            socket.WebSockets.CloseTimeout = TimeSpan.FromSeconds(1);
        });
        app.MapGet("health", Guarded(http => ReportHealthAsync(http, database)));
        app.MapGet(Verification.Route, Guarded(verification.ConfirmAsync));
        app.MapGet($"{Protocol.FilesPath}/{{name}}", Guarded(files.DownloadAsync));
        foreach (var kind in Enum.GetValues<FileKind>())
        {
            app.MapPost($"{Protocol.FilesPath}/{kind}", Guarded(http => files.UploadAsync(http, kind)));
        }

        return app;
    }

    public static Uri AddressOf(WebApplication app) => new(app.Urls.First());

    /// <summary>
    /// The game sends no "Origin", and a browser's socket always does: so a web page that a child opens cannot reach
    /// the server behind the child's back, not even the game's own on the loopback port.
    /// </summary>
    private static Task RefuseWebPages(HttpContext http, RequestDelegate next)
    {
        if (http.Request.Headers.Origin.Count == 0 || !http.Request.Path.StartsWithSegments($"/{Protocol.HubPath}"))
        {
            return next(http);
        }

        http.Response.StatusCode = StatusCodes.Status403Forbidden;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Watches the messages of a connection to the hub, which is a socket over HTTP/1.1: the game never asks for it
    /// over HTTP/2, where they could not be watched.
    /// </summary>
    private static Task TimeMessages(
        HttpContext http, RequestDelegate next, TimeProvider clock, TimedMessages.Inflow inflow)
    {
        if (!http.Request.Path.StartsWithSegments($"/{Protocol.HubPath}"))
        {
            return next(http);
        }

        if (http.Features.Get<IHttpExtendedConnectFeature>() is { IsExtendedConnect: true })
        {
            http.Response.StatusCode = StatusCodes.Status505HttpVersionNotsupported;
            return Task.CompletedTask;
        }

        if (http.Features.Get<IHttpUpgradeFeature>() is { IsUpgradableRequest: true } upgrade)
        {
            var address = Throttle.NameOf(http.Connection.RemoteIpAddress);
            http.Features.Set<IHttpUpgradeFeature>(new TimedMessages.Upgrade(upgrade, socket =>
            {
                var watched = new TimedMessages(socket, clock, MessagePatience, HeldBytes, inflow, address, http.Abort);

                // However the connection ends, what its unfinished message held is given back.
                http.Response.RegisterForDisposeAsync(watched);
                http.Items[typeof(TimedMessages)] = watched;
                return watched;
            }));
        }

        return next(http);
    }

    private static async Task ReportHealthAsync(HttpContext http, Database database)
    {
        // After a failure only a write shows that all is well again: a full disk can still be read.
        var writes = database.IsFailing;
        await database.RunAsync(writes, turn =>
        {
            if (writes)
            {
                turn.Entry.Writes.Add([]);
            }

            return true;
        });
        await http.Response.WriteAsync("ok");
    }

    private static RequestDelegate Guarded(RequestDelegate serve) => async http =>
    {
        try
        {
            await serve(http);
        }
        catch (BadHttpRequestException bad)
        {
            http.Response.StatusCode = bad.StatusCode;
        }
        catch (RealtimeException failure)
        {
            http.Response.StatusCode = failure.Kind switch
            {
                FailureKind.SignedOut => StatusCodes.Status401Unauthorized,
                FailureKind.Refused => StatusCodes.Status403Forbidden,
                FailureKind.Busy => StatusCodes.Status429TooManyRequests,
                FailureKind.Full => StatusCodes.Status507InsufficientStorage,
                _ => StatusCodes.Status503ServiceUnavailable,
            };
            await http.Response.WriteAsync(failure.Message);
        }
    };
}
