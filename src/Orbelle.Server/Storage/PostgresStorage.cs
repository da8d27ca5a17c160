using Npgsql;

namespace Orbelle.Server;

/// <summary>Storage that several servers share. Their writing transactions take turns on one advisory lock.</summary>
internal sealed class PostgresStorage : IStorage
{
    // The lock goes by the schema, so that several installations can live in one database.
    private const string TakeTurn = "SELECT pg_advisory_xact_lock(hashtext('orbelle ' || current_schema()))";

    private readonly NpgsqlDataSource source;
    private readonly PostgresBell bell;

    /// <summary>
    /// Statements that need not answer, held back to go with the next one that must: each trip to the database and back
    /// keeps every player waiting.
    /// </summary>
    private readonly List<NpgsqlBatchCommand> deferred = [];

    private NpgsqlConnection? connection;
    private bool writing;

    public PostgresStorage(string connectionString)
    {
        var settings =
            new NpgsqlConnectionStringBuilder(connectionString) { MaxAutoPrepare = 64, AutoPrepareMinUsages = 1 };

        // Every statement goes by key, also while a young table looks small enough to read whole; and a server that
        // hangs must not keep the lock from the others.
        settings.Options += " -c enable_seqscan=off -c enable_bitmapscan=off -c jit=off"
            + " -c plan_cache_mode=force_generic_plan -c idle_in_transaction_session_timeout=15s";
        source = NpgsqlDataSource.Create(settings);
        Files = new PostgresFileStore(source);
        var tables = Enum.GetValues<Table>().Select(table =>
            $"""CREATE TABLE IF NOT EXISTS {table} (key text COLLATE "C" PRIMARY KEY, value text NOT NULL);""");
        Execute($"BEGIN; {TakeTurn}; {string.Concat(tables)} {PostgresFileStore.Schema}; COMMIT");
        bell = new PostgresBell(source, () => Stirred?.Invoke());
    }

    public event Action? Stirred;

    public bool IsShared => true;

    public IFileStore Files { get; }

    /// <summary>The transaction begins, and takes its turn, with its first statement.</summary>
    public void Begin(bool writes)
    {
        writing = writes;
        Defer(writes ? "BEGIN ISOLATION LEVEL READ COMMITTED" : "BEGIN ISOLATION LEVEL REPEATABLE READ READ ONLY", []);
        if (writes)
        {
            Defer(TakeTurn, []);
        }
    }

    public void Commit()
    {
        if (writing)
        {
            Defer(bell.Ring, []);
        }

        Defer("COMMIT", []);
        Send(batch => batch.ExecuteNonQuery());
    }

    /// <summary>Gives up the connection, which may be broken; the next transaction opens another.</summary>
    public void Rollback()
    {
        deferred.Clear();
        connection?.Dispose();
        connection = null;
        source.Clear();
    }

    public List<Row> Read(Table table, IReadOnlyCollection<string> keys) =>
        Query($"SELECT key, value FROM {table} WHERE key = ANY($1)", [keys.ToArray()]);

    public List<Row> Scan(Table table, string from, string to, int limit, bool backwards = false) => Query(
        $"""
        SELECT key, value FROM {table} WHERE key >= $1 AND key < $2
        ORDER BY key {(backwards ? "DESC" : "ASC")} LIMIT $3
        """,
        [from, to, limit]);

    public void Write(Table table, IReadOnlyCollection<Row> rows)
    {
        var (gone, kept) = (rows.Where(row => row.Value is null), rows.Where(row => row.Value is not null));
        Defer(
            $"""
            WITH gone AS (DELETE FROM {table} WHERE key = ANY($1))
            INSERT INTO {table} SELECT * FROM unnest($2, $3) ON CONFLICT (key) DO UPDATE SET value = excluded.value
            """,
            [
                gone.Select(row => row.Key).ToArray(),
                kept.Select(row => row.Key).ToArray(),
                kept.Select(row => row.Value).ToArray(),
            ]);
    }

    public void DeleteBefore(Table table, string key) => Defer($"DELETE FROM {table} WHERE key < $1", [key]);

    public void Dispose()
    {
        bell.Dispose();
        connection?.Dispose();
        source.Dispose();
    }

    private void Execute(string sql)
    {
        using var command = new NpgsqlCommand(sql, connection ??= source.OpenConnection());
        command.ExecuteNonQuery();
    }

    private void Defer(string sql, object[] arguments)
    {
        var command = new NpgsqlBatchCommand(sql);
        command.Parameters.AddRange(arguments.Select(value => new NpgsqlParameter { Value = value }).ToArray());
        deferred.Add(command);
    }

    /// <summary>Runs the statements held back and then this one, and gives the rows that this one answers.</summary>
    private List<Row> Query(string sql, object[] arguments)
    {
        Defer(sql, arguments);
        return Send(batch =>
        {
            // Of the statements held back, only the one that takes the turn answers: one column, of no value.
            using var reader = batch.ExecuteReader();
            while (reader.FieldCount != 2 && reader.NextResult())
            {
            }

            List<Row> rows = [];
            while (reader.Read())
            {
                rows.Add(new Row(reader.GetString(0), reader.GetString(1)));
            }

            return rows;
        });
    }

    private T Send<T>(Func<NpgsqlBatch, T> run)
    {
        using var batch = new NpgsqlBatch(connection ??= source.OpenConnection());
        deferred.ForEach(batch.BatchCommands.Add);
        deferred.Clear();
        return run(batch);
    }
}
