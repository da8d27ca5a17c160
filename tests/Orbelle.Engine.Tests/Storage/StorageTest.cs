/*
 * Gives a derived test class a fresh temporary folder and lets it pass itself as the logger, which
 * keeps the formatted text of each message, whatever its level. Disposal after the test deletes
 * the folder with its contents.
 */
using Microsoft.Extensions.Logging;

namespace Orbelle.Engine.Tests;

/// <summary>A folder of the test's own, and a log that keeps its lines.</summary>
public abstract class StorageTest : ILogger, IDisposable
{
    protected string Folder { get; } = Directory.CreateTempSubdirectory("orbelle-").FullName;

    protected List<string> Logged { get; } = [];

    void IDisposable.Dispose() => Directory.Delete(Folder, recursive: true);

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(
        LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format) =>
        Logged.Add(format(state, error));
}
