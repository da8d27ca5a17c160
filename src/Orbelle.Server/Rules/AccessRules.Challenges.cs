namespace Orbelle.Server;

internal static partial class AccessRules
{
    /// <summary>
    /// A play names its challenge by id alone, so a public id has one owner: whoever published it first. A second
    /// would take the plays from the first, and count them for nobody.
    /// </summary>
    private static bool IsOwnPublicId(Access a) => a.Removes || a.Before.Exists
        || a.Tree.Read(TreePath.Of(Challenges.Owners, a["{challenge}"]), First).Children.Count == 0;
}
