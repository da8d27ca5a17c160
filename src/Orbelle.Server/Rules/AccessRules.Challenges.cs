namespace Orbelle.Server;

internal static partial class AccessRules
{
    /// <summary>Beside an owner's challenges stands the owner's name, under its own key.</summary>
    private static bool IsNamedToRule(Access a) => a["{challenge}"] != "name" || IsName(a.After);
}
