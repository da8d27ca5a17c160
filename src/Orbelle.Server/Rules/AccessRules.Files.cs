namespace Orbelle.Server;

internal static partial class AccessRules
{
    /// <summary>A picture is a file that the player uploaded: nobody wears another child's face.</summary>
    private static bool ShowsOwnUpload(Access a) => FileClient.IsAddress(a.After.Text)
        && Holdings.Uploaded(a.Tree, a.Me, a.After.Text[(Protocol.FilesPath.Length + 1)..]);
}
