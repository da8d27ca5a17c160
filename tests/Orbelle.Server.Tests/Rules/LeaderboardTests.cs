/*
 * Checks who may read the Leaderboard tree and who may listen to it, once per database engine.
 * Each test starts its own site and calls MeetAsync, which seeds the board and makes Ada and Ben
 * friends while Eve stays a stranger. One test compares the answers to single reads, the other the
 * texts that listeners collected around a write by Ada.
 */
namespace Orbelle.Server.Tests;

/// <summary>
/// What the leaderboard tells: its best rows to anyone, a player's own row to them and their friends, and no more, so
/// that a stranger neither lists every player who has a row nor hears when each of them plays.
/// </summary>
public sealed class LeaderboardTests
{
    [Theory, OnSqlite, OnPostgres]
    public async Task A_stranger_gets_only_the_best_fifty_rows_of_either_board(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben, eve) = await MeetAsync(site);
        var board = eve["Leaderboard"];

        // Asking for 55 rows is cut to 50 rather than refused. Solo runs from 100 to 159 and Ada
        // has 1, so the best fifty, in ascending order, are u110 to u159.
        var solo = await board.OrderByChild("solo").Last(55).GetAsync();
        var duo = await board.OrderByChild("duo").Last(10).GetAsync();
        // None of these is a plain "last rows by solo or duo". EndAt(110) would page below the
        // best fifty, and StartAt(0) is refused although it excludes no row.
        Query[] walks =
        [
            board, board.OrderByKey().First(50), board.OrderByKey().StartAt(ada.Id), board.OrderByValue().Last(5),
            board.OrderByChild("solo").First(50), board.OrderByChild("solo").EndAt(110).Last(50),
            board.OrderByChild("solo").StartAt(0).Last(50), board.OrderByChild("totalPlayTime").Last(50),
            eve[$"Leaderboard/{ada.Id}"], eve[$"Leaderboard/{ada.Id}/totalPlayTime"],
        ];

        Assert.Equal((50, "u110", "u159"), (solo.Children.Count, solo.Children[0].Key, solo.Children[^1].Key));
        Assert.Equal(("u150", "u159"), (duo.Children[0].Key, duo.Children[^1].Key));
        foreach (var walk in walks)
        {
            Assert.Equal(FailureKind.Refused, await Player.FailureOf(walk.GetAsync()));
        }

        Assert.Equal(9, (await ben[$"Leaderboard/{ada.Id}/totalPlayTime"].GetAsync()).Value.Number);
        Assert.Equal(9, (await ada[$"Leaderboard/{ada.Id}"].GetAsync()).Value["totalPlayTime"].Number);
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task Nobody_listens_to_the_board_but_a_friend_hears_a_friends_row(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben, eve) = await MeetAsync(site);
        var whole = Player.Hear(eve["Leaderboard"]);
        var best = Player.Hear(eve["Leaderboard"].OrderByChild("solo").Last(50));
        var row = Player.Hear(ben[$"Leaderboard/{ada.Id}/totalPlayTime"]);
        // The first values must arrive before Ada writes, or the row might never be heard as 9.
        await Task.WhenAll(ben.SettleAsync(), eve.SettleAsync());

        await ada[$"Leaderboard/{ada.Id}/totalPlayTime"].SetAsync(11);
        await Task.WhenAll(ben.SettleAsync(), eve.SettleAsync());

        Assert.Equal(["Refused"], whole);
        Assert.Equal(["Refused"], best);
        Assert.Equal(["9", "11"], row);
        // A refused listener must not stay registered with the client.
        Assert.Equal(0, eve.Client.ListenerCount);
    }

    /// <summary>Sixty rows of others, the row of Ada, her friend Ben, and Eve, whom neither knows.</summary>
    private static async Task<(Player Ada, Player Ben, Player Eve)> MeetAsync(Site site)
    {
        var (ada, ben, eve) = (await site.JoinAsync(), await site.JoinAsync(), await site.JoinAsync());
        // This sets the whole board, so it comes before Ada adds her own row.
        await site.Server.SetAsync("Leaderboard", Node.Of(Enumerable.Range(100, 60).Select(n =>
            KeyValuePair.Create($"u{n}", Node.Absent.With("solo", n).With("duo", n)))));
        await ada[$"Leaderboard/{ada.Id}"].SetJsonAsync("""{"solo":1,"duo":1,"totalPlayTime":9}""");
        await site.BefriendAsync(ada, ben);
        return (ada, ben, eve);
    }
}
