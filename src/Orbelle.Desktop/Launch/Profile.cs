using System.Security.Cryptography;
using System.Text;

namespace Orbelle.Desktop;

/// <summary>One player's place in the data folder, held by one window at a time, and the server they play on.</summary>
internal sealed class Profile : IDisposable
{
    public const string DefaultName = "default";
    public const string BuiltInServer = "local";
    private const int LongestName = 40;

    private readonly IDisposable claim;

    private Profile(string folder, IDisposable claim, Uri? server) =>
        (Folder, this.claim, Server) = (folder, claim, server);

    public string Folder { get; }

    /// <summary>The server's address; null for the built-in one.</summary>
    public Uri? Server { get; }

    /// <summary>
    /// Where the game keeps its login and progress. An account belongs to one server, so each server has a folder of
    /// its own: visiting another loses nothing, and no server is shown another's token.
    /// </summary>
    public string GameFolder => Server is null
        ? Folder
        : Path.Combine(
            Folder,
            "servers",
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Server.AbsoluteUri)), 0, 8));

    public static Profile Open(LaunchOptions options)
    {
        var name = options.Profile;
        if (name.Length is 0 or > LongestName || !name.All(IsSafe))
        {
            throw new LaunchException($"A profile's name has 1 to {LongestName} letters, digits, '-' or '_'.");
        }

        IDisposable? claim = null;
        try
        {
            var folder = Path.Combine(Path.GetFullPath(options.DataFolder), "profiles", name);
            var choice = Path.Combine(folder, "server.txt");
            var remembered = File.Exists(choice) ? File.ReadAllText(choice) : BuiltInServer;
            var server = ParseServer(options.Server ?? remembered);
            claim = FileClaim.TryTake(folder, "profile.lock") ?? throw new LaunchException(
                $"The profile '{name}' is open in another window. For a second player, add --profile NAME.");
            if (options.Server is not null)
            {
                AtomicFile.Write(choice, Encoding.UTF8.GetBytes(options.Server));
            }

            return new Profile(folder, claim, server);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            claim?.Dispose();
            throw LaunchException.Unwritable(options.DataFolder);
        }
    }

    public void Dispose() => claim.Dispose();

    private static bool IsSafe(char letter) => char.IsLetterOrDigit(letter) || letter is '-' or '_';

    private static Uri? ParseServer(string text) => text.Trim() switch
    {
        BuiltInServer => null,
        var address when Uri.TryCreate(address.TrimEnd('/') + "/", UriKind.Absolute, out var server)
            && server.Scheme is "http" or "https" => server,
        _ => throw new LaunchException($"--server takes an http:// or https:// address, or '{BuiltInServer}'."),
    };
}
