using System.Collections.Concurrent;
using System.CommandLine;
using Orbelle.Realtime;
using Orbelle.Server;

namespace Orbelle.Dev;

/// <summary>The servers, clients and scratch data of one run, all of which end with it.</summary>
internal sealed class Rig(string? postgres) : IAsyncDisposable
{
    public static readonly Option<string> Postgres = new("--postgres")
    {
        Description = "A connection to a scratch PostgreSQL database, which the run fills with made-up players.",
    };

    private readonly ConcurrentBag<RealtimeClient> clients = [];

    public ServerOptions Data { get; } = new()
    {
        DataFolder = Directory.CreateTempSubdirectory("orbelle-rig-").FullName,
        Postgres = postgres,
    };

    public List<ServerProcess> Servers { get; } = [];

    public static Option<int> Count(string name, string description, int usual, int least, int most) => new(name)
    {
        Description = description,
        DefaultValueFactory = _ => usual,
        Validators =
        {
            given =>
            {
                // A word in place of the number is an error of the parse already, and has no value to compare.
                if (given.Tokens is [{ Value: var text }] && (!int.TryParse(text, out var count)
                    || count < least || count > most))
                {
                    given.AddError($"{name} takes a whole number from {least} to {most}.");
                }
            },
        },
    };

    public Task<Uri> StartServerAsync()
    {
        Servers.Add(new ServerProcess(Data));
        return Servers[^1].Address;
    }

    public void KillServers()
    {
        Servers.ForEach(server => server.Dispose());
        Servers.Clear();
    }

    /// <summary>
    /// Signs up so many players; each is given the address for its number at every attempt to connect.
    /// </summary>
    public async Task<RealtimeClient[]> JoinAsync(int count, Func<int, Uri> address, CancellationToken stop)
    {
        var players = new RealtimeClient[count];
        var atOnce = new ParallelOptions { MaxDegreeOfParallelism = 64, CancellationToken = stop };
        await Parallel.ForAsync(0, count, atOnce, async (i, _) =>
        {
            players[i] = new RealtimeClient(
                new() { Address = _ => Task.FromResult(address(i)), Context = new AtOnce() });
            clients.Add(players[i]);
            await players[i].Accounts.SignUpAnonymouslyAsync();
        });
        return players;
    }

    public async ValueTask DisposeAsync()
    {
        var closing = Task.WhenAll(clients.Select(client => client.DisposeAsync().AsTask()));
        KillServers();
        await closing;
        Directory.Delete(Data.DataFolder, recursive: true);
    }

    /// <summary>Runs events where they arrive: there is no frame to wait for.</summary>
    private sealed class AtOnce : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => d(state);
    }
}
