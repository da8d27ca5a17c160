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
        await site.Server.SetAsync($"{duel}/GameEnd/{guest.Id}/stars", 3);
        if (finished)
        {
            await site.Server.SetAsync($"{duel}/GameEnd/{host.Id}/stars", 5);
        }

        await host[$"{duel}/{host.Id}/Left"].SetAsync(true);
        Assert.Equal(finished ? "5" : "null", await site.StoredAsync($"{duel}/GameEnd/{host.Id}/stars"));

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
        await host[$"{duel}/{host.Id}/Left"].SetAsync(true);

        foreach (var key in new[] { stranger.Id, "GameEnd", "questions", guest.Id })
        {
            Assert.Equal(FailureKind.Refused, await Player.FailureOf(host[$"{duel}/{key}/Left"].SetAsync(true)));
            if (key != guest.Id)
            {
                await site.Server.SetAsync($"{duel}/{key}/Left", true);
            }

            Assert.Equal("3", await site.StoredAsync($"{duel}/GameEnd/{guest.Id}/stars"));
        }

        await guest[$"{duel}/{guest.Id}/Left"].SetAsync(true);
        Assert.Equal("null", await site.StoredAsync("friendsgames"));
    }
}
