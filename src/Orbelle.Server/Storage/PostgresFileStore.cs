/*
 * Stores each upload as one row of Files and hands it back as a stream that is still being read
 * from the database. Saving is a single INSERT. Opening runs a query and, if a row is found,
 * passes the open reader and its command to a RowStream, which from then on owns them; on a miss
 * or an exception they are released here instead. Whoever opens a file must therefore dispose the
 * stream, or its connection stays taken.
 */
using System.Data;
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
        // The stream itself is the parameter, so its bytes are read only while the statement runs.
        // A name already present breaks the primary key and throws, leaving the old row as it was.
        command.Parameters.Add(new() { Value = content });
        await command.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// Streams the file from its row, so that many players fetching one video at once do not each hold a copy of it.
    /// The stream keeps the connection until it is disposed.
    /// </summary>
    public async Task<Stream?> OpenAsync(string name)
    {
        // Sequential access gives columns only in order, so the length has to be selected, and
        // read, before the content.
        var command = source.CreateCommand("SELECT length(content), content FROM Files WHERE name = $1");
        command.Parameters.Add(new() { Value = name });
        NpgsqlDataReader? reader = null;
        try
        {
            reader = await command.ExecuteReaderAsync(CommandBehavior.SequentialAccess | CommandBehavior.SingleRow);
            if (await reader.ReadAsync())
            {
                var length = reader.GetInt32(0);
                return new RowStream(reader.GetStream(1), length, reader, command);
            }
        }
        catch
        {
            await DisposeAsync(reader, command);
            throw;
        }

        await DisposeAsync(reader, command);
        return null;
    }

    /// <summary>
    /// The reader is null when the query itself failed; otherwise it goes first, as it is still
    /// using the command's connection.
    /// </summary>
    private static async ValueTask DisposeAsync(NpgsqlDataReader? reader, NpgsqlCommand command)
    {
        if (reader is not null)
        {
            await reader.DisposeAsync();
        }

        await command.DisposeAsync();
    }

    /// <summary>The content of one row, read as it is sent, with the length that the row gave.</summary>
    private sealed class RowStream(Stream content, long length, NpgsqlDataReader reader, NpgsqlCommand command)
        : Stream
    {
        private long position;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => length;

        public override long Position
        {
            get => position;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Count(content.Read(buffer, offset, count));

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            Count(await content.ReadAsync(buffer, cancellationToken));

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        /// <summary>
        /// The base call ends in Dispose(true), which disposes the same three objects again, so
        /// each must bear a second disposal.
        /// </summary>
        public override async ValueTask DisposeAsync()
        {
            await content.DisposeAsync();
            await PostgresFileStore.DisposeAsync(reader, command);
            await base.DisposeAsync();
        }

        public override void Flush() => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                content.Dispose();
                reader.Dispose();
                command.Dispose();
            }

            base.Dispose(disposing);
        }

        /// <summary>
        /// Every read passes through here, as the position cannot be asked of a seek: reads of
        /// 4096, 1000 and 0 bytes leave it at 5096.
        /// </summary>
        private int Count(int read)
        {
            position += read;
            return read;
        }
    }
}
