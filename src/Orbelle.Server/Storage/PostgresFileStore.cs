using Npgsql;

namespace Orbelle.Server;

/// <summary>Uploads as rows, over connections of their own, so that a video holds up nobody's writes.</summary>
internal sealed class PostgresFileStore(NpgsqlDataSource source) : IFileStore
{
    public const string Schema = "CREATE TABLE IF NOT EXISTS Files (name text PRIMARY KEY, content bytea NOT NULL)";

    public async Task SaveAsync(string name, Stream content)
    {
        await using var command = source.CreateCommand("INSERT INTO Files VALUES ($1, $2)");
        command.Parameters.Add(new() { Value = name });
        command.Parameters.Add(new() { Value = content });
        await command.ExecuteNonQueryAsync();
    }

    public async Task<Stream?> OpenAsync(string name)
    {
        await using var command = source.CreateCommand("SELECT content FROM Files WHERE name = $1");
        command.Parameters.Add(new() { Value = name });
        return await command.ExecuteScalarAsync() is byte[] content ? new MemoryStream(content) : null;
    }
}
