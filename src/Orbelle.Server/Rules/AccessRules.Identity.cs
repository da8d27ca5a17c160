namespace Orbelle.Server;

// What a player's record says of their account, which other players believe: its id and its public code.
internal static partial class AccessRules
{
    /// <summary>
    /// A player's record names their own account, since the game opens the profile of a player that it found, and
    /// adds them to a group, by the id that their record shows. Writes that leave the id alone are not judged.
    /// </summary>
    private static bool ShowsOwnId(Access a) =>
        JudgesOwnField(a, "UserID", (before, after) => after.Equals(before) || a.IsMe(after));

    /// <summary>
    /// A player's record shows the public code that the server gave their account, and no other: a "#code" search
    /// then finds one player. Writes that leave the code alone are not judged, so older records still take them.
    /// </summary>
    private static bool ShowsOwnCode(Access a) => JudgesOwnField(a, "ID", (before, after) =>
        after.Equals(before) || (after.Text is { } shown && a.IsMe(a.Tree[AccountStore.Codes, shown])));
}
