using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Orbelle.Server;

/// <summary>A running server: the database, accounts and files behind one address. Disposing it stops it.</summary>
public sealed class OrbelleServer : Operator
{
    private const int SweepsPerTrim = 6;

    private static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(5);

    private readonly WebApplication app;
    private readonly Timer chores;
    private int sweeps;
    private int stopped;

    private OrbelleServer(WebApplication app, Database database, ServerOptions options)
        : base(database, options.Clock)
    {
        this.app = app;
        Address = Endpoints.AddressOf(app);
        chores = new Timer(_ => DoChores(), null, TimeSpan.Zero, SweepInterval);
    }

    /// <summary>Where it listens, with the port that it was given.</summary>
    public Uri Address { get; }

    /// <summary>
    /// Starts a server inside this process, on worker threads. It reads no configuration, writes nothing to the console
    /// and handles no signals.
    /// </summary>
    /// <exception cref="IOException">The port is taken, or the data folder cannot be used.</exception>
    public static Task<OrbelleServer> StartAsync(ServerOptions options) => StartAsync(options, () =>
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Url);
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        return builder;
    });

    /// <summary>Finishes the writes that have arrived, and lets go of the port and the data.</summary>
    public override async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref stopped, 1) == 0)
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            await chores.DisposeAsync().ConfigureAwait(false);
            await app.StopAsync(patience.Token).ConfigureAwait(false);
            await app.DisposeAsync().ConfigureAwait(false);
            await base.DisposeAsync().ConfigureAwait(false);
        }
    }

    /// <summary>Completes when the process is asked to end.</summary>
    internal Task WaitForStopAsync(CancellationToken stop) => app.WaitForShutdownAsync(stop);

    internal static Task<OrbelleServer> StartAsync(ServerOptions options, Func<WebApplicationBuilder> createBuilder) =>
        Task.Run(async () =>
        {
            // The storage opens while the web host is prepared: each takes a good part of the start.
            var opening = OpenDatabaseAsync(options);
            var builder = createBuilder();
            var database = await opening;
            var app = Endpoints.Build(builder, database, options);
            try
            {
                await app.StartAsync();
                return new OrbelleServer(app, database, options);
            }
            catch
            {
                await app.DisposeAsync();
                await database.DisposeAsync();
                throw;
            }
        });

    private void DoChores()
    {
        Database.Enqueue(new Job(Writes: false, turn =>
        {
            // A session that has failed runs no more jobs, not even its leave-taking.
            turn.Audience.Sessions.Where(session => !session.IsOpen).ToList().ForEach(turn.Audience.Remove);
            if (Pairing.IsInUse(turn))
            {
                Database.Enqueue(new Job(Writes: true, Pairing.Sweep));
            }
        }));
        if (sweeps++ % SweepsPerTrim == 0)
        {
            Database.TrimLog();
        }
    }

    /// <summary>Leaves Ctrl+C and the like to the program around the server.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
