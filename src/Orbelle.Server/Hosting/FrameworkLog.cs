namespace Orbelle.Server;

/// <summary>
/// Hands the web framework's log to the server's own, leaving out all but its warnings and errors whatever the
/// settings ask: below those, the transport logs whole messages, which hold passwords and tokens.
/// </summary>
internal sealed class FrameworkLog(ILoggerFactory logging) : ILoggerProvider
{
    private const string Framework = "Microsoft.AspNetCore";
    private const string Host = "Microsoft.Extensions.Hosting.Internal.Host";

    /// <summary>
    /// The host's entry for a start that failed, which holds the whole stack: the same exception reaches whoever
    /// started the server, and says in one line what is wrong.
    /// </summary>
    private const int StartFailed = 11;

    public ILogger CreateLogger(string categoryName) => categoryName switch
    {
        _ when categoryName.StartsWith(Framework, StringComparison.Ordinal) =>
            new Guarded(logging.CreateLogger(categoryName), LogLevel.Warning),
        Host => new Guarded(logging.CreateLogger(categoryName), LogLevel.Trace, StartFailed),
        _ => logging.CreateLogger(categoryName),
    };

    public void Dispose()
    {
    }

    private sealed class Guarded(ILogger inner, LogLevel least, int? left = null) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => inner.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => logLevel >= least && inner.IsEnabled(logLevel);

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel) && eventId.Id != left)
            {
                inner.Log(logLevel, eventId, state, exception, formatter);
            }
        }
    }
}
