/*
 * Tests the server's pairing of players through the entries they write under matchmaking, each
 * keyed by the player's own id. An entry starts as the placeholder and, once two players are
 * paired, both entries hold the same duel id. The tests write entries as players, then read them
 * back or look at what the server stored. The helpers at the end build the entry, join with it and
 * read it.
 */
namespace Orbelle.Server.Tests;

public sealed class PairingTests
{
    [Theory, OnSqlite, OnPostgres]
    public async Task Two_waiting_players_get_one_clean_duel_and_a_third_waits(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var other = engine == Engine.Postgres ? await site.AddServerAsync() : null;
        var (host, guest, third) = (await site.JoinAsync(), await site.JoinAsync(other), await site.JoinAsync());
        // The player who completes the pair comes first in the id, so the order of the joins below
        // decides this value.
        var duel = guest.Id + host.Id;
        for (var game = 0; game < 2; game++)
        {
            // Data under the coming duel's id must be gone after pairing, which the check for null
            // below proves.
            await site.Server.SetAsync($"friendsgames/{duel}/questions", "left over");
            await Join(host);
            // Joining again must not pair the host with itself or use up a second place.
            await Join(host);
            await Join(guest);
            await Join(third);

            Assert.Equal([duel, duel, Pairing.Placeholder], await Task.WhenAll(Read(host), Read(guest), Read(third)));
            Assert.Equal("null", await site.StoredAsync("friendsgames"));
            // Emptying the queue lets the second round form the same duel id from the same two
            // players.
            await Task.WhenAll(Entry(host).RemoveAsync(), Entry(guest).RemoveAsync(), Entry(third).RemoveAsync());
        }
    }

    [Theory]
    [InlineData("leaves")]
    [InlineData("signs out")]
    [InlineData("loses the connection")]
    [InlineData("loses the server")]
    public async Task A_player_who_has_gone_is_not_paired(string how)
    {
        await using var site = await Site.StartAsync();
        var gone = await site.JoinAsync();
        var entry = $"{Entry(gone)}";
        await Join(gone);

        await (how switch
        {
            "leaves" => Entry(gone).RemoveAsync(),
            "signs out" => Task.Run(gone.Accounts.SignOut),
            "loses the connection" => gone.CutAsync(),
            _ => site.RestartAsync(),
        });
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // The server may notice the departure late, so this polls until the entry is gone, for at
        // most 30 seconds of real time.
        while ((await site.Server.GetAsync(entry)).Exists)
        {
            patience.Token.ThrowIfCancellationRequested();
        }

        var next = await site.JoinAsync();
        await Join(next);
        Assert.Equal(Pairing.Placeholder, await Read(next));
    }

    [PostgresFact]
    public async Task A_player_on_a_server_that_has_died_leaves_the_queue_when_the_lease_ends()
    {
        await using var site = await Site.StartAsync(Engine.Postgres);
        // The lease ends 15 seconds ahead on the site's clock, so advancing it by 16 passes the
        // end without real waiting.
        var until = site.Clock.GetUtcNow().AddSeconds(15).ToUnixTimeMilliseconds();
        await site.Server.SetAsync("matchmaking/ghost", Pairing.Placeholder);
        await site.Server.SetJsonAsync("Waiting", $$"""{"user":"ghost","server":"dead","until":{{until}}}""");
        var next = await site.JoinAsync();

        site.Clock.Advance(TimeSpan.FromSeconds(16));
        await Join(next);

        // The ghost's entry is gone and the newcomer still holds the placeholder, so the two were
        // not paired.
        Assert.Equal($$"""{"{{next.Id}}":"placeholder"}""", await site.StoredAsync("matchmaking"));
    }

    private static Reference Entry(Player player) => player[$"matchmaking/{player.Id}"];

    private static Task Join(Player player) => Entry(player).SetAsync(Pairing.Placeholder);

    private static async Task<string> Read(Player player) => (await Entry(player).GetAsync()).Text!;
}
