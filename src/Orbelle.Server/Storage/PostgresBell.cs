using Npgsql;

namespace Orbelle.Server;

/// <summary>
/// Hears other servers commit, through NOTIFY. It carries no data: a ring that is missed only delays the next look
/// at the table of changes.
/// </summary>
internal sealed class PostgresBell : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly string name = Guid.NewGuid().ToString("N");

    public PostgresBell(NpgsqlDataSource source, Action heard) => _ = Task.Run(() => ListenAsync(source, heard));

    /// <summary>The statement that rings everyone else's bell when its transaction commits.</summary>
    public string Ring => $"NOTIFY orbelle, '{name}'";

    public void Dispose() => stop.Cancel();

    private async Task ListenAsync(NpgsqlDataSource source, Action heard)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await using var connection = await source.OpenConnectionAsync(stop.Token);
                connection.Notification += (_, notice) =>
                {
                    if (notice.Payload != name)
                    {
                        heard();
                    }
                };

                // Listening again after each quiet spell shows whether the connection has died in silence.
                await using var listen = new NpgsqlCommand("LISTEN orbelle", connection);
                while (true)
                {
                    await listen.ExecuteNonQueryAsync(stop.Token);
                    while (await connection.WaitAsync(TimeSpan.FromSeconds(30), stop.Token))
                    {
                    }
                }
            }
            catch (Exception e) when (e is NpgsqlException or OperationCanceledException or ObjectDisposedException)
            {
                await Task.Delay(TimeSpan.FromSeconds(1), stop.Token)
                    .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        }
    }
}
