namespace Orbelle.Server;

// The picture or video that a post or a message shows is a file that its writer uploaded, as a profile picture is:
// nobody puts another child's photo before every player.
internal static partial class AccessRules
{
    /// <summary>The fields that lead to a file, and the address that each value stands for.</summary>
    private static readonly (TreePath Field, Func<string, string> Address)[] PostFiles =
    [
        (TreePath.Of("ImageURL"), text => text),
        (TreePath.Of("VideoURL"), text => text),
        // The game plays a video from its name alone.
        (TreePath.Of("VideoFileName"), name => $"{Protocol.FilesPath}/{name}"),
    ];

    private static readonly (TreePath Field, Func<string, string> Address)[] MessageFiles =
    [
        (TreePath.Of("MediaInfo", "ContentURL"), text => text),
    ];

    private static bool PostsOwnFiles(Access a) => ShowsOwnFiles(a, PostFiles);

    private static bool SendsOwnFiles(Access a) => ShowsOwnFiles(a, MessageFiles);

    /// <summary>A write that leaves a field alone is not judged.</summary>
    private static bool ShowsOwnFiles(Access a, (TreePath Field, Func<string, string> Address)[] fields) =>
        fields.All(file => a.After[file.Field] is var named
            && (named.Equals(a.Before[file.Field]) || NamesNoneOrOwn(a, named, file.Address)));

    /// <summary>An empty text names no file, as a post without a video has.</summary>
    private static bool NamesNoneOrOwn(Access a, Node named, Func<string, string> address) => named.Text is { } text
        ? text.Length == 0 || IsOwnUpload(a, address(text))
        : !named.Exists;
}
