/*
 * Writes messages to the current application's logger, one method per level; the text is passed as
 * an argument of a constant template, so braces inside it are not read as placeholders.
 */
using Microsoft.Extensions.Logging;

namespace Orbelle;

/// <summary>Plain lines for the current application's log.</summary>
public static class NLog
{
    public static void Log(string msg) => Application.Current.Log.LogInformation("{Message}", msg);

    public static void Warn(string msg) => Application.Current.Log.LogWarning("{Message}", msg);

    public static void Error(string msg) => Application.Current.Log.LogError("{Message}", msg);

    public static void Exception(Exception exception) =>
        Application.Current.Log.LogError(exception, "{Message}", exception.Message);
}
