namespace Orbelle.Server;

/// <summary>
/// The name shown with a message or a comment is its sender's own, as their record has it, whatever their game wrote:
/// a name that a player asserts of themselves could be anybody's.
/// </summary>
internal static class Senders
{
    private const string Name = "FullName";

    /// <summary>A game that has no name for its player shows this one.</summary>
    private const string Nameless = "Unknown";

    /// <summary>
    /// A name that a record kept from before the server held names to the rule is copied only so far, since the copy
    /// goes into every message and is counted against nobody's allowance.
    /// </summary>
    private const int Longest = NameRule.Longest;

    public static void Sign(Cause cause)
    {
        if (cause is { Author.User: { } sender, Creates: true })
        {
            var own = cause.Tree["Users", sender, Name].Text is { Length: > 0 } name ? Shortened(name) : Nameless;
            if (cause.After[Name].Text != own)
            {
                cause.Tree.Set(cause.Place.Child(Name), own);
            }
        }
    }

    private static string Shortened(string name) => name.Length <= Longest ? name
        : name[..(char.IsHighSurrogate(name[Longest - 1]) ? Longest - 1 : Longest)];
}
