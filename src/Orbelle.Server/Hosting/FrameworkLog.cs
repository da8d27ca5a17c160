namespace Orbelle.Server;

/// <summary>
/// Hands the web framework's log to the server's own, leaving out all but its warnings and errors whatever the
/// settings ask: below those, the transport logs whole messages, which hold passwords and tokens.
/// </summary>
internal sealed class FrameworkLog(ILoggerFactory logging) : ILoggerProvider
{
    private const string Framework = "Microsoft.AspNetCore";

    public ILogger CreateLogger(string categoryName) => categoryName.StartsWith(Framework, StringComparison.Ordinal)
        ? new Guarded(logging.CreateLogger(categoryName))
        : logging.CreateLogger(categoryName);

    public void Dispose()
    {
    }

    private sealed class Guarded(ILogger inner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => inner.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning && inner.IsEnabled(logLevel);

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
            {
                inner.Log(logLevel, eventId, state, exception, formatter);
            }
        }
    }
}
