namespace Orbelle.Server;

internal static partial class AccessRules
{
    /// <summary>
    /// A player's record names their own account, since the game opens the profile of a player that it found, and
    /// adds them to a group, by the id that their record shows. Writes that leave the id alone are not judged.
    /// </summary>
    private static bool ShowsOwnId(Access a)
    {
        var id = TreePath.Of("Users", a.Me, "UserID");
        if (!a.Path.IsWithin(id) && !id.IsWithin(a.Path))
        {
            return true;
        }

        var (before, after) = (a.Tree.Read(id), a.Next("Users", a.Me, "UserID"));
        return after.Equals(before) || a.IsMe(after);
    }
}
