namespace Orbelle.Server;

/// <summary>The SQL tables. Each maps text keys, ordered by code point, to text values.</summary>
internal enum Table { Nodes, Lookups, Receipts, Changes, Accounts, Emails, Tokens, Verifications, Seeds }

/// <summary>A key and its value; in a write, no value deletes the key.</summary>
internal readonly record struct Row(string Key, string? Value);

/// <summary>
/// One connection to a database engine, used by one thread. A writing transaction excludes every other, in all
/// processes; any transaction sees one unchanging state. After an exception, <see cref="Rollback"/> makes it usable
/// again.
/// </summary>
internal interface IStorage : IDisposable
{
    /// <summary>Raised, on any thread, as a hint that another process has committed.</summary>
    event Action? Stirred;

    /// <summary>Whether other servers may be running on the same data.</summary>
    bool IsShared { get; }

    IFileStore Files { get; }

    void Begin(bool writes);

    /// <summary>Returns once the transaction is on disk.</summary>
    void Commit();

    /// <summary>Ends the transaction, if there is one. It never throws.</summary>
    void Rollback();

    /// <summary>The rows that exist under these keys, in any order.</summary>
    List<Row> Read(Table table, IReadOnlyCollection<string> keys);

    /// <summary>
    /// The first rows, or the last ones backwards, from <paramref name="from"/> to before <paramref name="to"/>.
    /// </summary>
    List<Row> Scan(Table table, string from, string to, int limit, bool backwards = false);

    /// <summary>Stores and deletes rows, no two of which have the same key.</summary>
    void Write(Table table, IReadOnlyCollection<Row> rows);

    void DeleteBefore(Table table, string key);
}

/// <summary>Keeps uploaded files under names that the server made. It may be used from any thread.</summary>
internal interface IFileStore
{
    /// <summary>Copies the rest of the stream, which can seek, and completes once the file is on disk.</summary>
    Task SaveAsync(string name, Stream content);

    Task<Stream?> OpenAsync(string name);
}
