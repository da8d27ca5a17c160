namespace Orbelle.Server;

internal static partial class AccessRules
{
    private const string BoughtAvatars = "avatars";

    /// <summary>
    /// An avatar is bought once, under its own id and in the write that pays for it, and is never taken back: another
    /// device that buys it again is refused, payment and all. Writes that leave the bought avatars alone are not
    /// judged.
    /// </summary>
    private static bool BuysEachAvatarOnce(Access a)
    {
        var place = TreePath.Of("Users", a.Me, BoughtAvatars);
        var (before, after) = (a.Tree.Read(place), a.Next("Users", a.Me, BoughtAvatars));
        if (!a.Path.IsWithin(place) || a.Path.Length == place.Length)
        {
            return !place.IsWithin(a.Path) || before.Equals(after);
        }

        var key = a.Path[place.Length];
        return !before[key].Exists && after[key]["id"] is { Kind: NodeKind.Number } id && id.Json == key
            && before.Children.Values.All(avatar => !avatar["id"].Equals(id));
    }
}
