using System.Collections.Frozen;

namespace Orbelle.Server;

/// <summary>
/// What anyone may see of a player's record under "Users": what the screens show of a stranger. Everything else, such
/// as the age, the school, the device, the logins, the phone, the tutorial and the heartbeat, goes to the player and
/// their friends alone.
/// </summary>
internal static class PublicFields
{
    private static readonly FrozenSet<string> Fields = new[]
    {
        // The record's own key, as the record repeats it.
        "UserID",

        // The name, and its forms by which players search and a duel greets the opponent.
        "FullName", "FullNameLow", "FirstName",

        // The public code, shown after a "#" and searched for.
        "ID",

        "avatar",

        // The game figures, and the totals by which the best players are found.
        "score", "Statistic", "Points", "Stars", "Gems",
    }.ToFrozenSet();

    public static bool Has(string field) => Fields.Contains(field);
}
