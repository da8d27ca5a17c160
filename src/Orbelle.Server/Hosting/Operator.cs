namespace Orbelle.Server;

/// <summary>
/// Reads and writes any node, past the access rules; paths are keys joined by "/". Upkeep follows its writes, and
/// players' listeners hear them, on whichever server they are.
/// </summary>
public class Operator : IAsyncDisposable
{
    private readonly TimeProvider clock;

    private protected Operator(Database database, TimeProvider clock) => (Database, this.clock) = (database, clock);

    private protected Database Database { get; }

    /// <summary>Opens a server's data without serving it, whether or not that server runs.</summary>
    public static async Task<Operator> OpenAsync(ServerOptions options) =>
        new(await OpenDatabaseAsync(options).ConfigureAwait(false), options.Clock);

    public Task<Node> GetAsync(string path) => RunAsync(writes: false, turn => turn.Tree.Read(TreePath.Parse(path)));

    public Task SetAsync(string path, Node value) => SetJsonAsync(path, value.Json);

    public async Task SetJsonAsync(string path, string json)
    {
        var edit = Edit.Parse(path, json, clock);
        await RunAsync(writes: true, turn =>
        {
            turn.Write(edit);
            return edit.Value;
        }).ConfigureAwait(false);
    }

    public Task RemoveAsync(string path) => SetAsync(path, Node.Absent);

    public virtual ValueTask DisposeAsync()
    {
        GC.SuppressFinalize(this);
        return Database.DisposeAsync();
    }

    private protected static Task<Database> OpenDatabaseAsync(ServerOptions options) => Task.Run(async () =>
    {
        IStorage storage = options.Postgres is { Length: > 0 } postgres
            ? OpenPostgres(postgres)
            : new SqliteStorage(options.DataFolder);
        var database = new Database(
            storage, options.Clock, options.Logging.CreateLogger<Database>(), options.BytesPerSecond);
        try
        {
            await Seeder.SeedAsync(database, options.Clock);
            await Feeds.ListEarlierPostsAsync(database);
            return database;
        }
        catch
        {
            await database.DisposeAsync();
            throw;
        }
    });

    /// <summary>A method of its own, so that a game on SQLite never loads the PostgreSQL driver.</summary>
    private static IStorage OpenPostgres(string connection) => new PostgresStorage(connection);

    private Task<Node> RunAsync(bool writes, Func<Turn, Node> work) => Database.RunAsync(writes, turn =>
    {
        turn.Tree.Allow(unlimited: true);
        return work(turn);
    });
}
