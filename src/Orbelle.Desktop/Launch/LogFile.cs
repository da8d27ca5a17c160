using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Orbelle.Desktop;

/// <summary>
/// The log of the game and its built-in server: log.txt in the profile's folder. The one before it is kept as
/// log.previous.txt, from the last run or from when the file grew too long.
/// </summary>
internal sealed class LogFile(string folder) : ILoggerProvider, ILogger
{
    private const int MostBytes = 2_000_000;

    private readonly Lock gate = new();
    private readonly string filePath = Path.Combine(folder, "log.txt");
    private StreamWriter? writer;
    private bool disposed;

    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            Write($"{time} [{logLevel}] {formatter(state, exception)}{Environment.NewLine}{exception}".TrimEnd());
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            writer?.BaseStream.Dispose();
        }
    }

    private void Write(string entry)
    {
        lock (gate)
        {
            try
            {
                if (!disposed)
                {
                    (writer is { BaseStream.Position: < MostBytes } ? writer : StartAfresh()).WriteLine(entry);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk costs the line, not the game.
            }
        }
    }

    private StreamWriter StartAfresh()
    {
        writer?.BaseStream.Dispose();
        writer = null;
        if (File.Exists(filePath))
        {
            File.Move(filePath, Path.ChangeExtension(filePath, "previous.txt"), overwrite: true);
        }

        var file = new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        return writer = new StreamWriter(file) { AutoFlush = true };
    }
}
