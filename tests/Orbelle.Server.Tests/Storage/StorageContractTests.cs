/*
 * Runs the same checks against SQLite and PostgreSQL, so that the server can rely on either: key
 * order, range bounds, snapshots for readers and turns for writers. Each test opens one or two
 * storages on the same data through Open, and brackets its work with Begin and Commit or Rollback.
 * The data lives in a folder and, for PostgreSQL, a schema, both removed in Dispose after the test
 * has closed its storages.
 */
namespace Orbelle.Server.Tests;

/// <summary>What the server relies on, whichever engine is behind <see cref="IStorage"/>.</summary>
public sealed class StorageContractTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orbelle-storage-");
    private Schema? schema;

    [Theory, OnSqlite, OnPostgres]
    public void Rows_are_found_by_key_and_by_range_in_code_point_order(Engine engine)
    {
        // Listed in the expected order. The last two tell code points from UTF-16 units: U+F8FF
        // comes before the emoji, U+1F600, though the emoji's first surrogate, D83D, is the
        // smaller unit.
        string[] keys = ["\u0001", "\u0002a", "\u0002a\u0002b", "\u0002a b", "B", "a", "a'; --", "é", "\uf8ff", "😀"];
        using var storage = Open(engine);
        storage.Begin(writes: true);
        storage.Write(Table.Nodes, [.. keys.Reverse().Select(key => new Row(key, "old")), new("gone", "")]);
        // A null value deletes the row, and deleting one that was never there is no error.
        storage.Write(Table.Nodes, [new("a", "new"), new("gone", null), new("never", null)]);

        Assert.Equal(keys, storage.Scan(Table.Nodes, "", "😁", 99).Select(row => row.Key));
        // The lower bound is included and the upper is not: from keys[1] to keys[3] gives keys 1
        // and 2.
        Assert.Equal(keys[1..3], storage.Scan(Table.Nodes, keys[1], keys[3], 99).Select(row => row.Key));
        Assert.Equal(
            [keys[8], keys[7]], storage.Scan(Table.Nodes, "", keys[9], 2, backwards: true).Select(row => row.Key));
        Assert.Equal([new Row("a", "new")], storage.Read(Table.Nodes, ["a", "A", "gone"]));
        Assert.Empty(storage.Read(Table.Lookups, ["a"]));
        storage.DeleteBefore(Table.Nodes, "é");
        Assert.Equal(keys[7..], storage.Scan(Table.Nodes, "", "😁", 99).Select(row => row.Key));
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_reader_sees_one_state_and_only_what_was_committed(Engine engine)
    {
        using IStorage writer = Open(engine), reader = Open(engine);
        Store(writer, "first");
        writer.Begin(writes: true);
        writer.Write(Table.Nodes, [new("key", "abandoned")]);
        writer.Rollback();

        reader.Begin(writes: false);
        Assert.Equal("first", Value(reader));
        Store(writer, "second");
        // The reader's transaction began before the second commit, so it must go on seeing the
        // first value.
        Assert.Equal("first", Value(reader));
        reader.Commit();
        reader.Begin(writes: false);
        Assert.Equal("second", Value(reader));
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task Writers_take_turns(Engine engine)
    {
        using IStorage one = Open(engine), other = Open(engine);
        Store(one, "");

        await Task.WhenAll(new[] { one, other }.Select(storage => Task.Run(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                storage.Begin(writes: true);
                // Reads and then writes in one transaction. If both writers could read the same
                // value, one x would be lost and the final length would fall short of 2 × 50 =
                // 100.
                storage.Write(Table.Nodes, [new("key", Value(storage) + "x")]);
                storage.Commit();
            }
        })));

        one.Begin(writes: false);
        Assert.Equal(100, Value(one).Length);
    }

    public void Dispose()
    {
        schema?.Dispose();
        folder.Delete(recursive: true);
    }

    private static string Value(IStorage storage) => storage.Read(Table.Nodes, ["key"]).Single().Value!;

    private static void Store(IStorage storage, string value)
    {
        storage.Begin(writes: true);
        storage.Write(Table.Nodes, [new("key", value)]);
        storage.Commit();
    }

    /// <summary>
    /// Both storages of a test share one schema, which is created on first need, so the SQLite half
    /// runs without a PostgreSQL server.
    /// </summary>
    private IStorage Open(Engine engine) => engine == Engine.Sqlite
        ? new SqliteStorage(folder.FullName)
        : new PostgresStorage((schema ??= new Schema()).Connection);
}
