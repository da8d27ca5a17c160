/*
 * Plays out the end of duels between two players, kept under a key made of the guest's id and then
 * the host's. Results are written under GameEnd, each player sets a Left mark under their own id,
 * and the stored tree then shows whether the duel is still there. The last test also compares the
 * players' tallies under Holdings before and after.
 */
namespace Orbelle.Server.Tests;

public sealed class DuelsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_duel_outlives_its_first_leaver_only_for_the_sake_of_their_result(bool finished)
    {
        await using var site = await Site.StartAsync();
        var (host, guest) = (await site.JoinAsync(), await site.JoinAsync());
        var duel = $"friendsgames/{guest.Id}{host.Id}";
        // The guest's result is there in both cases; only the host's, who leaves first, depends on
        // finished.
        await site.Server.SetAsync($"{duel}/GameEnd/{guest.Id}/stars", 3);
        if (finished)
        {
            await site.Server.SetAsync($"{duel}/GameEnd/{host.Id}/stars", 5);
        }

        // If the host has a result, their 5 is still readable after they leave; otherwise nothing
        // is stored there.
        await host[$"{duel}/{host.Id}/Left"].SetAsync(true);
        Assert.Equal(finished ? "5" : "null", await site.StoredAsync($"{duel}/GameEnd/{host.Id}/stars"));

        // With both gone the duel must go too. It was the only one, so the whole of friendsgames
        // reads null.
        await guest[$"{duel}/{guest.Id}/Left"].SetAsync(true);
        Assert.Equal("null", await site.StoredAsync("friendsgames"));
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task A_mark_of_leaving_under_any_key_but_a_players_own_sees_nobody_off(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (host, guest, stranger) = (await site.JoinAsync(), await site.JoinAsync(), await site.JoinAsync());
        var duel = $"friendsgames/{guest.Id}{host.Id}";
        await site.Server.SetAsync($"{duel}/GameEnd/{guest.Id}/stars", 3);
        await site.Server.SetAsync($"{duel}/GameEnd/{host.Id}/stars", 5);
        // From here one more valid leaving would end the duel, so a mark wrongly taken for one
        // would show at once.
        await host[$"{duel}/{host.Id}/Left"].SetAsync(true);

        // A player outside the duel, two keys that are no player's id, and the other player, whom
        // the host may not see off.
        foreach (var key in new[] { stranger.Id, "GameEnd", "questions", guest.Id })
        {
            Assert.Equal(FailureKind.Refused, await Player.FailureOf(host[$"{duel}/{key}/Left"].SetAsync(true)));
            if (key != guest.Id)
            {
                // The operator's write gets past the refusal, so the mark really is stored. The
                // guest's id is left out, because that mark would truly end the duel.
                await site.Server.SetAsync($"{duel}/{key}/Left", true);
            }

            // The guest's 3 is still there only if the duel was not taken away.
            Assert.Equal("3", await site.StoredAsync($"{duel}/GameEnd/{guest.Id}/stars"));
        }

        await guest[$"{duel}/{guest.Id}/Left"].SetAsync(true);
        Assert.Equal("null", await site.StoredAsync("friendsgames"));
    }

    /// <summary>
    /// Each player pays for what they wrote into a duel, and has it back when the duel goes, whoever takes it away: a
    /// guest whose questions the host or the server removed would otherwise fill their allowance over some thousands
    /// of duels. What stays is at most the key of the results' row, whose writer is not known.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task A_duel_that_goes_gives_each_player_back_the_room_of_what_they_wrote(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (host, guest) = (await site.JoinAsync(), await site.JoinAsync());
        var duel = $"friendsgames/{guest.Id}{host.Id}";
        // The 8,000 letters far exceed the 200 of slack allowed below, so room that is not given
        // back cannot go unnoticed.
        var questions = Node.Parse($$"""{"tasks":"{{new string('q', 8000)}}"}""");
        async Task<(double?, double?)> Held() => (
            (await site.Server.GetAsync($"Holdings/{host.Id}/tree")).Number,
            (await site.Server.GetAsync($"Holdings/{guest.Id}/tree")).Number);
        // The endings share one site and one duel key, and each measures from its own start, so a
        // small remainder from one does not count against the next.
        foreach (var ending in new[] { "the server sees it off", "the host takes it away", "the guest begins anew" })
        {
            var before = await Held();
            await guest[duel].SetAsync(Node.Absent.With("questions", questions));
            if (ending == "the host takes it away")
            {
                // The host removes what the guest wrote, and the room must return to the guest,
                // not to the host.
                await host[duel].RemoveAsync();
            }
            else
            {
                foreach (var player in new[] { guest, host })
                {
                    // Both players write under the duel and under GameEnd, so each has something
                    // to get back.
                    await player[$"{duel}/{player.Id}/CurrentQuestion/1"].SetAsync(true);
                    await player[$"{duel}/GameEnd/{player.Id}/stars"].SetAsync(3);
                }

                await host[$"{duel}/{host.Id}/Left"].SetAsync(true);
                if (ending == "the guest begins anew")
                {
                    // This replaces the whole duel, the host's rows and Left mark included. The
                    // host must still be repaid, and the guest's leaving alone must then clear the
                    // duel.
                    await guest[duel].SetAsync(Node.Absent.With("questions", questions));
                }

                await guest[$"{duel}/{guest.Id}/Left"].SetAsync(true);
            }

            Assert.Equal("null", await site.StoredAsync("friendsgames"));
            var after = await Held();
            // A missing tally counts as 0. The tally may end lower than it began, but at most 200
            // higher.
            Assert.InRange(after.Item1 ?? 0, 0, (before.Item1 ?? 0) + 200);
            Assert.InRange(after.Item2 ?? 0, 0, (before.Item2 ?? 0) + 200);
        }
    }
}
