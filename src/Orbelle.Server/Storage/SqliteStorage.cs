using Microsoft.Data.Sqlite;

namespace Orbelle.Server;

/// <summary>Storage for one machine: one SQLite file and a folder of uploads, both in the data folder.</summary>
internal sealed class SqliteStorage : IStorage
{
    public const string FileName = "orbelle.db";

    private readonly SqliteConnection connection;
    private readonly Dictionary<(string Sql, Table Table), SqliteCommand> prepared = [];

    public SqliteStorage(string folder)
    {
        OwnerOnly.Folder(folder);
        Files = new FolderFileStore(Path.Combine(folder, "files"));

        // SQLite gives its journal and the rest the rights of the database file.
        var path = Path.Combine(folder, FileName);
        OwnerOnly.Claim(path);
        var address = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        connection = new SqliteConnection(address.ToString());
        connection.Open();

        // Long values slow every search of a table without row ids; short ones are found faster in it.
        var tables = Enum.GetValues<Table>().Select(table =>
            $"CREATE TABLE IF NOT EXISTS {table} (key TEXT NOT NULL PRIMARY KEY, value TEXT NOT NULL)"
            + (table is Table.Nodes or Table.Changes ? ";" : " WITHOUT ROWID;"));
        Execute($"""
            PRAGMA busy_timeout = 5000; PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;
            PRAGMA cache_size = -32768; PRAGMA journal_size_limit = 16777216;
            BEGIN IMMEDIATE; {string.Concat(tables)} COMMIT;
            """);
    }

    /// <summary>Never raised: SQLite tells no one, and the operator's rare writes are found by looking.</summary>
    public event Action? Stirred { add { } remove { } }

    public bool IsShared => false;

    public IFileStore Files { get; }

    public void Begin(bool writes) => Prepare(writes ? "BEGIN IMMEDIATE" : "BEGIN").ExecuteNonQuery();

    public void Commit() => Prepare("COMMIT").ExecuteNonQuery();

    public void Rollback()
    {
        try
        {
            Execute("ROLLBACK");
        }
        catch (SqliteException)
        {
            // SQLite ends the transaction itself on some errors, a full disk among them.
        }
    }

    public List<Row> Read(Table table, IReadOnlyCollection<string> keys) =>
    [
        .. keys
            .Select(key => new Row(
                key, (string?)Prepare("SELECT value FROM {0} WHERE key = $0", table, key).ExecuteScalar()))
            .Where(row => row.Value is not null),
    ];

    public List<Row> Scan(Table table, string from, string to, int limit, bool backwards = false)
    {
        // The limit is kept here, not in the statement, which SQLite would plan afresh for each value.
        using var reader = Prepare(
            backwards
                ? "SELECT key, value FROM {0} WHERE key >= $0 AND key < $1 ORDER BY key DESC"
                : "SELECT key, value FROM {0} WHERE key >= $0 AND key < $1 ORDER BY key",
            table, from, to).ExecuteReader();
        List<Row> rows = [];
        while (rows.Count < limit && reader.Read())
        {
            rows.Add(new Row(reader.GetString(0), reader.GetString(1)));
        }

        return rows;
    }

    public void Write(Table table, IReadOnlyCollection<Row> rows)
    {
        foreach (var (key, value) in rows)
        {
            (value is null
                ? Prepare("DELETE FROM {0} WHERE key = $0", table, key)
                : Prepare("INSERT INTO {0} VALUES ($0, $1) ON CONFLICT DO UPDATE SET value = $1", table, key, value))
                .ExecuteNonQuery();
        }
    }

    public void DeleteBefore(Table table, string key) =>
        Prepare("DELETE FROM {0} WHERE key < $0", table, key).ExecuteNonQuery();

    public void Execute(string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
        {
            command.Dispose();
        }

        connection.Dispose();
    }

    private SqliteCommand Prepare(string sql, Table table = default, params ReadOnlySpan<string> arguments)
    {
        if (!prepared.TryGetValue((sql, table), out var command))
        {
            command = prepared[(sql, table)] =
                new SqliteCommand(string.Format(sql, table), connection) { CommandTimeout = 5 };
            for (var i = 0; i < arguments.Length; i++)
            {
                command.Parameters.Add($"${i}", SqliteType.Text);
            }
        }

        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters[i].Value = arguments[i];
        }

        return command;
    }
}
