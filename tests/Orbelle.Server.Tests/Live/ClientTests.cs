/*
 * Drives the client against a live test server: the order of listener events and push keys, the
 * server's time placeholder, refused input, and what settling waits for. Each test starts a Site
 * of its own and gets its players from it. SettleAsync marks the points where earlier steps must
 * have arrived before the test goes on or looks at the result.
 */
namespace Orbelle.Server.Tests;

public sealed class ClientTests
{
    [Fact]
    public async Task A_listener_hears_every_change_in_order_and_nothing_once_detached()
    {
        await using var site = await Site.StartAsync();
        var (ada, ben) = (await site.JoinAsync(), await site.JoinAsync());
        await site.BefriendAsync(ada, ben);
        List<long?> heard = [];
        var listener = ben[$"Users/{ada.Id}/Points"].OnValue(points => heard.Add(points.Integer));
        await ben.SettleAsync();

        // The 200 writes start in ascending order without waiting for one another, so the order
        // that Ben hears rests on the client and server alone.
        await Task.WhenAll(Enumerable.Range(1, 200).Select(points => ada[$"Users/{ada.Id}/Points"].SetAsync(points)));
        await ben.SettleAsync();
        await ada[$"Users/{ada.Id}/Points"].SetAsync(0);
        // Only Ben's client is settled here, not the player, and the listener is then disposed.
        // The expected list ends at 200, so the 0 must not be delivered after that.
        await ben.Client.SettleAsync();
        listener.Dispose();
        await ben.SettleAsync();

        // The leading null is the first call, made while no points were stored yet.
        Assert.Equal([null, .. Enumerable.Range(1, 200)], heard);
        Assert.Equal(0, ben.Client.ListenerCount);
    }

    [Fact]
    public async Task Push_keys_of_different_players_sort_in_the_order_of_their_conversation()
    {
        await using var site = await Site.StartAsync();
        Player[] pair = [await site.JoinAsync(), await site.JoinAsync()];
        await site.BefriendAsync(pair[0], pair[1]);
        await site.Server.SetJsonAsync(
            "AllPosts/p", $$"""{"OwnerID":"{{pair[0].Id}}","ToUserID":"{{pair[0].Id}}"}""");
        for (var turn = 0; turn < 20; turn++)
        {
            // Speakers alternate and each write is awaited, so the order of the turns is also the
            // order in which the two clients made their keys.
            var speaker = pair[turn % 2];
            await speaker.SettleAsync();
            await speaker["PostComments/p/List"].Push()
                .SetAsync(Node.Absent.With("UserID", speaker.Id).With("turn", turn));
        }

        var comments = await pair[0]["PostComments/p/List"].GetAsync();
        Assert.Equal(Enumerable.Range(0, 20), comments.Children.Select(comment => (int)comment["turn"].Integer!));
    }

    [Fact]
    public async Task The_placeholder_becomes_the_time_on_the_server()
    {
        await using var site = await Site.StartAsync();
        var ada = await site.JoinAsync();

        await ada[$"Users/{ada.Id}"].SetAsync(Node.Absent.With("LastActivity", Node.ServerTime));

        // An exact figure can be expected only because the server takes its time from the test's
        // clock.
        Assert.Equal("1893456000000", (await ada[$"Users/{ada.Id}/LastActivity"].GetAsync()).Text);
    }

    [Fact]
    public async Task A_key_from_outside_cannot_add_a_level_and_a_failed_write_leaves_no_part_behind()
    {
        await using var site = await Site.StartAsync();
        var ada = await site.JoinAsync();
        var mine = ada[$"Users/{ada.Id}"];

        var heard = Player.Hear(mine.Child("a/b"));
        // A slash in a key, an empty key, JSON cut short, a text that exceeds the limit once
        // quoted, and a pair of scores whose second is too long.
        Task[] invalid =
        [
            mine.Child("a/b").SetAsync(1), mine.Child("").GetAsync(), mine.SetJsonAsync("{"),
            mine.SetAsync(new string('x', Limits.WriteBytes)),
            ada.WriteAsync(($"Leaderboard/{ada.Id}/solo", 1), ($"Leaderboard/{ada.Id}/duo", new string('x', 600))),
        ];
        await ada.SettleAsync();

        Assert.All(
            await Task.WhenAll(invalid.Select(Player.FailureOf)),
            kind => Assert.Equal(FailureKind.Invalid, kind));
        Assert.Equal(["Invalid"], heard);
        // The solo score shared a write with the refused duo, so finding it here would mean that
        // half a write had stayed.
        Assert.False((await ada["Leaderboard"].OrderByChild("solo").Last(5).GetAsync()).Exists);
        Assert.Equal("null", await site.StoredAsync("Users"));
    }

    [Fact]
    public async Task Settling_waits_for_requests_and_transfers_and_is_no_activity_itself()
    {
        await using var site = await Site.StartAsync();
        var ada = site.Connect();
        var signUp = ada.Accounts.SignUpAnonymouslyAsync();
        await ada.SettleAsync();
        Assert.True(signUp.IsCompletedSuccessfully);

        Task[] requests =
            [ada.Client.Files.UploadProfilePictureAsync(128, FileTests.Jpeg), ada["Avatars"].GetAsync()];
        await ada.SettleAsync();
        // Taken after one settle and compared after another, so a settle that counted as activity
        // would show.
        var activity = ada.Client.Activity;
        await ada.SettleAsync();

        Assert.All(requests, request => Assert.True(request.IsCompletedSuccessfully));
        Assert.Equal(activity, ada.Client.Activity);
    }
}
