namespace Orbelle.Server;

internal static partial class AccessRules
{
    /// <summary>A picture is a file that the player uploaded: nobody wears another child's face.</summary>
    private static bool ShowsOwnUpload(Access a) => IsOwnUpload(a, a.After.Text);

    private static bool IsOwnUpload(Access a, string? address) => FileClient.IsAddress(address)
        && Holdings.Uploaded(a.Tree, a.Me, address[(Protocol.FilesPath.Length + 1)..]);
}
