namespace Orbelle.Realtime;

/// <summary>
/// Which names a player may have. The game says so wherever one is typed; the server holds every stored copy of a name
/// to it, so that a name carries no message.
/// </summary>
public static class NameRule
{
    public const int Shortest = 3;
    public const int Longest = 15;

    /// <summary>Whether the name, without the blanks around it, is long enough and short enough.</summary>
    public static bool Fits(string name) => name.Trim().Length is >= Shortest and <= Longest;

    /// <summary>
    /// Whether a stored name is one that the game could have saved: trimmed and of a length that fits, or empty for a
    /// player who has not yet chosen one.
    /// </summary>
    public static bool IsStorable(string name) => name.Length == 0 || (name == name.Trim() && Fits(name));
}
