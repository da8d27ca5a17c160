/*
 * Breaks the link between a game and a live test server in several ways, and checks that waiting
 * writes are applied once, in order and under their own account, while reads fail as Unreachable.
 * DetourAsync leads a player through a Relay; once that is muted, requests may still take effect
 * but their answers are lost. Clearing Detour before DropConnection lets the next connection go
 * straight to the server. CutAsync and RestoreAsync frame an outage, and the site's clock stands
 * in for waiting.
 */
namespace Orbelle.Server.Tests;

public sealed class ReconnectTests
{
    [Theory, OnSqlite, OnPostgres]
    public async Task Writes_whose_answers_were_lost_are_neither_lost_nor_repeated(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben) = (await site.JoinAsync(), await site.JoinAsync());
        await site.BefriendAsync(ada, ben);
        var relay = await DetourAsync(site, ada);
        var points = $"Users/{ada.Id}/Points";
        var heard = Player.Hear(ben[points]);
        await ben.SettleAsync();

        relay.Mute();
        // Sent first, so that it takes one place in the window of unanswered writes.
        var refused = ada[$"Users/{ben.Id}/Age"].SetAsync(0);
        Task[] writes = [.. Enumerable.Range(1, 100).Select(n => ada[points].SetAsync(n))];
        // With the refused write in the window, the points get as far as Limits.Window - 1 and the
        // rest wait. Ben hears them, so the server has applied them although Ada has no answer.
        await ben.AwaitAsync(points, Limits.Window - 1);
        Assert.DoesNotContain(writes, write => write.IsCompleted);
        ada.Detour = null;
        ada.Client.DropConnection();
        await Task.WhenAll(writes);
        await ben.SettleAsync();

        // A write applied twice would show as a repeated number, a lost one as a gap.
        Assert.Equal(["null", .. Enumerable.Range(1, 100).Select(n => $"{n}")], heard);
        // The refusal was lost with the other answers, so Ada can learn of it only by sending the
        // write again.
        Assert.Equal(FailureKind.Refused, await Player.FailureOf(refused));
    }

    /// <summary>
    /// A game that comes back sends its waiting writes right after its sign-in, before the sign-in is answered: a large
    /// one is read once the sign-in is done, not dropped as a stranger's would be.
    /// </summary>
    [Fact]
    public async Task A_large_write_that_waited_goes_out_with_the_sign_in_of_a_game_that_comes_back()
    {
        await using var site = await Site.StartAsync();
        var ada = await site.JoinAsync();
        var relay = await DetourAsync(site, ada);

        relay.Mute();
        var text = new string('x', 900 << 10);
        // This first attempt gets no answer through the muted relay, so the write is still waiting
        // when the connection drops.
        var large = ada[$"Users/{ada.Id}/text"].SetAsync(text);
        ada.Detour = null;
        ada.Client.DropConnection();
        await large;

        Assert.Equal(text, (await site.Server.GetAsync($"Users/{ada.Id}/text")).Text);
    }

    /// <summary>
    /// A game whose token has ended sends its greeting and its large waiting write at once: the write is answered as
    /// signed out, so that the player can sign in again on the same connection.
    /// </summary>
    [Fact]
    public async Task A_large_write_behind_a_greeting_with_an_ended_token_is_answered_and_the_player_signs_in()
    {
        await using var site = await Site.StartAsync();
        var game = await RawClient.OpenAsync(site);
        // A patch carries JSON, hence the quotes inside the string.
        var text = new Patch("Users/someone/text", $"\"{new string('x', 900 << 10)}\"");
        var write = new Write("someone", "stream", 1, [text]);

        // Neither message waits for an answer, so the write is on its way before the server has
        // refused the token.
        await game.SendAsync(RawClient.Invocation(RawClient.Spell(new Request(Verb.Hello) { Token = "ended" }, id: 1)));
        await game.SendAsync(RawClient.Invocation(RawClient.Spell(new Request(Verb.Write) { Write = write }, id: 2)));
        var (greeted, written) = (await game.NextAsync(), await game.NextAsync());
        var entered = await game.AskAsync(new Request(Verb.SignUpAnonymously));

        Assert.Equal(
            (null, FailureKind.SignedOut, true),
            (greeted?.Account, written?.Failure, entered?.Account is not null));
    }

    [Fact]
    public async Task After_a_restart_of_the_server_writes_go_out_and_listeners_hear_only_what_they_missed()
    {
        await using var site = await Site.StartAsync();
        var ada = await site.JoinAsync();
        await site.Server.SetJsonAsync("UserPosts/wall", """{"a":0,"b":0}""");
        List<string> heard = [];
        ada["UserPosts/wall"].OnChildAdded(post => heard.Add($"+{post.Key}"));
        ada["UserPosts/wall"].OnChildRemoved(post => heard.Add($"-{post.Key}"));
        await ada.SettleAsync();

        await site.Server.DisposeAsync();
        await ada.SettleAsync();
        var write = ada[$"Clicks/{ada.Id}/n"].SetAsync(1);
        // A read does not wait for the server to return as the write does, but fails.
        Assert.Equal(FailureKind.Unreachable, await Player.FailureOf(ada["Leaderboard"].GetAsync()));
        await site.RestartAsync();
        // Changed while Ada is away: a is gone, b stays and c is new.
        await site.Server.SetJsonAsync("UserPosts/wall", """{"b":0,"c":0}""");
        // The server is back, but the clock has not moved, so the client has not tried again yet.
        Assert.Equal((ConnectionState.Offline, false), (ada.Client.State, write.IsCompleted));
        site.Clock.Advance(TimeSpan.FromSeconds(5));
        await ada.SettleAsync();

        Assert.Equal((ConnectionState.Connected, true), (ada.Client.State, write.IsCompletedSuccessfully));
        // The first two are from before the outage. Afterwards only c and a are reported; a
        // listener started afresh would have heard b again.
        Assert.Equal(["+a", "+b", "+c", "-a"], heard);
    }

    [Fact]
    public async Task Waiting_writes_outlast_the_game_and_go_out_only_under_their_own_account()
    {
        await using var site = await Site.StartAsync();
        var first = site.Connect();
        var ada = await first.Accounts.SignUpAsync("ada@example.org", "sesame seed");
        await first.CutAsync();
        Task[] waiting = [first[$"Clicks/{ada.Id}/n"].SetAsync(1), first[$"Clicks/{ada.Id}/n"].SetAsync(2)];
        await first.DisposeAsync();
        // Disposing the game fails the task, but the write itself stays on the device for the next
        // game to send.
        Assert.Equal(FailureKind.Unreachable, await Player.FailureOf(waiting[1]));

        var second = site.Connect(device: first.Device);
        // The same device with a new client, which sends both waiting writes without a new call to
        // SetAsync.
        await second.SettleAsync();
        Assert.Equal("2", await site.StoredAsync($"Clicks/{ada.Id}/n"));

        await second.CutAsync();
        _ = second[$"Clicks/{ada.Id}/n"].SetAsync(3);
        second.Accounts.SignOut();
        await second.RestoreAsync();
        // The connection works again but belongs to another account, so Ada's 3 must stay on the
        // device until she signs in below.
        await second.Accounts.SignUpAnonymouslyAsync();
        Assert.Equal("2", await site.StoredAsync($"Clicks/{ada.Id}/n"));

        await second.Accounts.SignInAsync("ada@example.org", "sesame seed");
        await second.SettleAsync();
        Assert.Equal("3", await site.StoredAsync($"Clicks/{ada.Id}/n"));
        // Once the last write is answered, the device keeps no file of it.
        Assert.Empty(Directory.GetFiles(first.Device.Folder));
    }

    [Fact]
    public async Task A_read_fails_within_ten_seconds_when_the_server_falls_silent()
    {
        await using var site = await Site.StartAsync();
        var ada = await site.JoinAsync();
        var relay = await DetourAsync(site, ada);

        relay.Mute();
        var read = ada["Leaderboard"].GetAsync();
        // Moves the test's clock, so the ten seconds take no real time.
        site.Clock.Advance(TimeSpan.FromSeconds(10));

        Assert.Equal(FailureKind.Unreachable, await Player.FailureOf(read));
    }

    /// <summary>Puts the player's connection through a relay of its own, which the test can then mute.</summary>
    private static async Task<Relay> DetourAsync(Site site, Player player)
    {
        var relay = site.Keep(new Relay(site.Server.Address));
        player.Detour = relay.Address;
        // A detour counts only for a new connection, so the open one is cut and restored before
        // the relay is handed out.
        await player.CutAsync();
        await player.RestoreAsync();
        return relay;
    }
}
