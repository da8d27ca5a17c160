/*
 * Checks how game windows that use the same data folder agree on one server. Each EmbeddedServer
 * stands for one running game, and its FindAsync gives the address of the shared server, starting
 * one if needed. The tests start games together, close the one that serves, and make a start fail.
 * Waits that could block for good are limited by Hang, so a deadlock fails the test instead of
 * stopping the run.
 */
using Orbelle.Realtime;

namespace Orbelle.Desktop.Tests;

public sealed class EmbeddedServerTests : IDisposable
{
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    private readonly string folder = Directory.CreateTempSubdirectory("orbelle-").FullName;
    private readonly LogFile log;

    public EmbeddedServerTests() => log = new LogFile(folder);

    public void Dispose()
    {
        // The log goes first, because Windows refuses to delete a folder that holds an open file.
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Games_that_start_together_share_one_server_on_loopback()
    {
        EmbeddedServer[] games = [new(folder, log), new(folder, log), new(folder, log)];

        // Task.Run puts the searches on separate threads, so that they really compete to be the
        // server.
        var searches = games.Select(game => Task.Run(() => game.FindAsync(default)));
        var addresses = await Task.WhenAll(searches).WaitAsync(Hang);

        Assert.True(Assert.Single(addresses.Distinct()).IsLoopback);
        Array.ForEach(games, game => game.Dispose());
    }

    [Fact]
    public async Task The_second_game_takes_over_when_the_first_closes_and_its_player_loses_nothing()
    {
        using var first = new EmbeddedServer(folder, log);
        using var second = new EmbeddedServer(folder, log);
        await first.FindAsync(default);
        // The client gets the method and not a fixed address, so it can ask again when its
        // connection breaks.
        await using var client = new RealtimeClient(new() { Address = second.FindAsync, Context = new() });
        await client.Accounts.SignUpAnonymouslyAsync();
        var clicks = client.At("Clicks", client.Accounts.Current!.Id);
        await clicks.Child("before").SetAsync(1);

        // The first game looked first and so is the one serving. The using disposes it once more
        // at the end, so Dispose must bear a second call.
        first.Dispose();
        await clicks.Child("after").SetAsync(2).WaitAsync(Hang);

        var stored = await clicks.GetAsync();
        // Children come back in the order of their keys, not of writing, which puts "after" before
        // "before".
        Assert.Equal(["after", "before"], stored.Children.Select(child => child.Key));
    }

    [Fact]
    public async Task A_server_that_cannot_start_says_why_and_lets_go_so_that_a_retry_can_work()
    {
        using (var earlier = new EmbeddedServer(folder, log))
        {
            await earlier.FindAsync(default);
        }

        // An earlier run leaves the database behind. A directory of the same name then takes its
        // place, which no database can be opened from.
        var database = Directory.GetFiles(folder, "*.db").Single();
        File.Delete(database);
        Directory.CreateDirectory(database);
        using var game = new EmbeddedServer(folder, log);

        await Assert.ThrowsAnyAsync<Exception>(() => game.FindAsync(default).WaitAsync(Hang));
        Directory.Delete(database);
        // The same instance tries again, so the failed start must have released what it held and
        // must not be remembered as the answer.
        await game.FindAsync(default).WaitAsync(Hang);

        log.Dispose();
        Assert.Contains("could not start", File.ReadAllText(Path.Combine(folder, "log.txt")));
    }
}
