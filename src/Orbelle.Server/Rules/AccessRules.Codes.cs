namespace Orbelle.Server;

internal static partial class AccessRules
{
    /// <summary>
    /// A player's record shows the public code that the server gave their account, and no other: a "#code" search
    /// then finds one player. Writes that leave the code alone are not judged, so older records still take them.
    /// </summary>
    private static bool ShowsOwnCode(Access a)
    {
        var code = TreePath.Of("Users", a.Me, "ID");
        if (!a.Path.IsWithin(code) && !code.IsWithin(a.Path))
        {
            return true;
        }

        var (before, after) = (a.Tree.Read(code), a.Next("Users", a.Me, "ID"));
        return after.Equals(before) || (after.Text is { } shown && a.IsMe(a.Tree[AccountStore.Codes, shown]));
    }
}
