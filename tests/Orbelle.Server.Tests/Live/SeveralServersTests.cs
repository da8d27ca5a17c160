/*
 * Checks that several servers over one storage act as one: listeners hear the same order, a write
 * repeated elsewhere is not applied twice, and a server that missed trimmed changes makes its
 * clients reconnect. The first two tests add a second live server to the site. The last one stops
 * the server and runs two ChangeLogs in its place, turn by turn over the same storage.
 */
namespace Orbelle.Server.Tests;

public sealed class SeveralServersTests
{
    [PostgresFact]
    public async Task Players_on_two_servers_hear_each_others_messages_in_one_order_and_once()
    {
        await using var site = await Site.StartAsync(Engine.Postgres);
        Player[] pair = [await site.JoinAsync(), await site.JoinAsync(await site.AddServerAsync())];
        var chat = $"UserMessages/{pair[0].Id}-{pair[1].Id}/List";
        await site.BefriendAsync(pair[0], pair[1]);
        List<string>[] heard = [[], []], newest = [[], []];
        foreach (var (side, player) in pair.Index())
        {
            player[chat].OnChildAdded(message => heard[side].Add(message.Key));
            // Follows only the latest message from the other player.
            player[chat].OrderByChild("UserID").EqualTo(pair[1 - side].Id).Last(1)
                .OnChildAdded(message => newest[side].Add(message.Key));
            await player.SettleAsync();
        }

        await Task.WhenAll(Enumerable.Range(0, 200).Select(n =>
            pair[n % 2][$"{chat}/{n}"].SetAsync(Node.Absent.With("UserID", pair[n % 2].Id))));
        await Task.WhenAll(pair.Select(player => player.SettleAsync()));

        Assert.Equal(heard[0], heard[1]);
        // Messages of the two players may interleave in any order, so the numbers are sorted here;
        // the check above has shown that both sides heard the same order.
        Assert.Equal(Enumerable.Range(0, 200), heard[0].Select(int.Parse).Order());
        // Player 1 hears player 0's messages, the even numbers. They come from one client and so
        // keep their order.
        Assert.Equal(Enumerable.Range(0, 100).Select(n => $"{2 * n}"), newest[1]);
        Assert.Equal("100", await site.StoredAsync($"UnreadMessages/{pair[0].Id}/Count"));
    }

    [PostgresFact]
    public async Task A_write_sent_again_to_another_server_is_not_applied_again()
    {
        await using var site = await Site.StartAsync(Engine.Postgres);
        var ada = await RawClient.JoinAsync(site);
        var elsewhere = await RawClient.JoinAsync(site, await site.AddServerAsync(), ada.Token);
        Request Set(string stream, long number, int value) => new(Verb.Write)
        {
            Write = new(ada.Id, stream, number, [new Patch($"Clicks/{ada.Id}/Play", $"{value}")]),
        };

        await ada.AskAsync(Set("game", 1, 5));

        // Changes nothing but its receipt, and so must still tell the first server that it was applied.
        await elsewhere.AskAsync(Set("game", 2, 5));
        await ada.AskAsync(Set("other game", 1, 7));
        await ada.AskAsync(Set("game", 2, 5));

        // The repeat of number 2 would set 5 again, so 7 shows that the first server knew of the
        // receipt written through the other.
        Assert.Equal("7", await site.StoredAsync($"Clicks/{ada.Id}/Play"));
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task A_server_that_slept_through_a_trim_of_the_changes_sends_its_clients_to_catch_up(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        await site.Server.DisposeAsync();
        using IStorage storage =
            site.Schema is { } schema ? new PostgresStorage(schema.Connection) : new SqliteStorage(site.Folder);
        var (writer, sleeper, audience) = (new ChangeLog(), new ChangeLog(), new Audience(site.Clock));
        var session = new Session("id", "address", () => { });
        audience.Add(session);
        // One turn as a server takes it: the log first catches up with what others wrote, then the
        // work runs, then both are committed.
        void Run(ChangeLog log, Action<Turn> work)
        {
            storage.Begin(writes: true);
            var turn = new Turn(
                new Transaction(storage, new CommittedRows([], 0)), audience, site.Clock.GetUtcNow(), isShared: true);
            log.CatchUp(turn);
            work(turn);
            log.Commit(turn);
        }

        // An empty turn gives the sleeper its place in the changes before the forty writes that it
        // misses.
        Run(sleeper, _ => { });
        for (var n = 0; n < 40; n++)
        {
            Run(writer, turn => turn.Write(new Edit(TreePath.Of("n"), n)));
        }

        Queue<Job> trims = [];
        writer.Trim(trims.Enqueue);
        // The first call queues nothing and only the second brings trims, which must run in turns
        // of the writer.
        Assert.Empty(trims);
        writer.Trim(trims.Enqueue);
        while (trims.TryDequeue(out var trim))
        {
            Run(writer, trim.Run);
        }

        Assert.True(session.IsOpen);
        // One change is left of the forty, so the sleeper cannot replay what it missed. Catching
        // up therefore closes the session, which was still open just before.
        Run(sleeper, turn => Assert.Single(turn.Data.Scan(Table.Changes, "", "z", 99)));
        Assert.False(session.IsOpen);
    }
}
