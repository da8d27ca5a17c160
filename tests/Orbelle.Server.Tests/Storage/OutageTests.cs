/*
 * Makes the storage fail under a running server and checks that clients' writes are delayed, not
 * lost or reordered. The failures are set up in the database itself, by a trigger, a constraint or
 * killed connections, and Execute reaches past the server to do so. Players then settle or
 * reconnect, and the tests compare what was stored and heard with what was sent.
 */
using System.Net;

namespace Orbelle.Server.Tests;

public sealed class OutageTests
{
    /// <summary>
    /// NOT VALID lets the constraint be added over rows that already break it, while each new
    /// insert still fails.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task While_the_storage_takes_no_writes_none_is_reported_or_heard_and_then_all_go_out(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben) = (await site.JoinAsync(), await site.JoinAsync());
        await site.Server.SetJsonAsync("AllPosts/p", $$"""{"OwnerID":"{{ada.Id}}","ToUserID":"{{ada.Id}}"}""");
        var heard = Player.Hear(ben["PostComments/p/Count"]);
        await ben.SettleAsync();
        using var http = new HttpClient { BaseAddress = site.Server.Address };

        // The table of changes is written last, so the transaction fails after its work is done, as on a full disk.
        Execute(site, engine == Engine.Sqlite
            ? "CREATE TRIGGER NoRoom BEFORE INSERT ON Changes BEGIN SELECT RAISE(ROLLBACK, 'disk full'); END"
            : "ALTER TABLE Changes ADD CONSTRAINT NoRoom CHECK (false) NOT VALID");
        // The writes are not awaited here, since they can finish only after the storage recovers.
        var writes = Task.WhenAll(Enumerable.Range(0, 3).Select(n =>
            ada[$"PostComments/p/List/{n}/UserID"].SetAsync(ada.Id)));
        await ada.SettleAsync();
        await ben.SettleAsync();
        Assert.Equal((false, ConnectionState.Offline), (writes.IsCompleted, ada.Client.State));
        Assert.Equal(["null"], heard);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await http.GetAsync("health")).StatusCode);

        Execute(site, engine == Engine.Sqlite ? "DROP TRIGGER NoRoom" : "ALTER TABLE Changes DROP CONSTRAINT NoRoom");
        Assert.Equal("ok", await http.GetStringAsync("health"));
        // Ben returns first, so that he is listening when Ada's waiting writes go out and hears
        // each count, not just the last.
        await ben.RestoreAsync();
        await ada.RestoreAsync();
        await writes;
        await ben.SettleAsync();
        Assert.Equal(["null", "1", "2", "3"], heard);
    }

    [Fact]
    public async Task No_write_overtakes_one_that_the_storage_failed()
    {
        await using var site = await Site.StartAsync();
        var ada = await site.JoinAsync();
        // Only the write of 0, the first of the window, meets the trigger. FAIL, unlike ROLLBACK,
        // leaves SQLite's transaction open with its earlier changes in place, so undoing them is
        // left to the server.
        Execute(site, """
            CREATE TRIGGER NoRoom BEFORE INSERT ON Nodes WHEN NEW.value = '0'
            BEGIN SELECT RAISE(FAIL, 'disk full'); END
            """);
        // While the connection is cut the writes pile up, so that a full window is waiting when it
        // returns.
        await ada.CutAsync();
        var writes = Task.WhenAll(Enumerable.Range(0, Limits.Window).Select(n =>
            ada[$"Clicks/{ada.Id}/{n}"].SetAsync(n)));
        await ada.RestoreAsync();

        Execute(site, "DROP TRIGGER NoRoom");
        await ada.RestoreAsync();
        await writes;

        Assert.Equal(Limits.Window, (await site.Server.GetAsync($"Clicks/{ada.Id}")).Children.Count);
    }

    [PostgresFact]
    public async Task The_server_finds_its_database_again_after_losing_every_connection_to_it()
    {
        await using var site = await Site.StartAsync(Engine.Postgres);
        var ada = await site.JoinAsync();

        // The site's connections carry the schema's name as application name, so other tests'
        // connections are spared, as is the one running this query. The call waits up to 5,000 ms
        // for each to end.
        Schema.Execute($"""
            SELECT pg_terminate_backend(pid, 5000) FROM pg_stat_activity WHERE application_name = '{site.Schema!.Name}'
            """);
        await ada[$"Users/{ada.Id}/Age"].SetAsync(7);

        Assert.Equal("7", await site.StoredAsync($"Users/{ada.Id}/Age"));
        await ada.Client.Files.UploadAsync(FileKind.Picture, FileTests.Jpeg);
    }

    private static void Execute(Site site, string sql)
    {
        if (site.Schema is { } schema)
        {
            // SET LOCAL ends with the transaction that both statements share, so a pooled
            // connection does not keep this search path.
            Schema.Execute($"SET LOCAL search_path = {schema.Name}; {sql}");
            return;
        }

        using var storage = new SqliteStorage(site.Folder);
        storage.Execute(sql);
    }
}
