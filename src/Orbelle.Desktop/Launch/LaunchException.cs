namespace Orbelle.Desktop;

/// <summary>Why the game cannot start, in one line that a parent can act on.</summary>
internal sealed class LaunchException(string message) : Exception(message)
{
    public static LaunchException Unwritable(string folder) =>
        new($"The folder '{folder}' cannot be written. Choose another with --data.");
}
