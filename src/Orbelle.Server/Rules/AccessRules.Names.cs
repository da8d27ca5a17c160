namespace Orbelle.Server;

// A name is shown to every player: in searches, on the leaderboard, over challenges and beside each message. So every
// stored copy of it holds to the rule that the game applies where a name is typed, and a name carries no message.
internal static partial class AccessRules
{
    private static readonly string[] NameFields = ["FullName", "FirstName", "FullNameLow"];

    /// <summary>Writes that leave a name alone are not judged, so older records still take them.</summary>
    private static bool KeepsNamesToRule(Access a) =>
        NameFields.All(field => JudgesOwnField(a, field, (before, after) => after.Equals(before) || IsName(after)));

    /// <summary>The owner's name in a leaderboard row, or over their challenges.</summary>
    private static bool ShowsNameToRule(Access a, Node name) => name.Equals(a.Before["name"]) || IsName(name);

    private static bool IsName(Node name) => !name.Exists || (name.Text is { } text && NameRule.IsStorable(text));
}
