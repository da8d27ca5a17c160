namespace Orbelle;

/// <summary>How the texts that a player reads count things: "1 star", "2 stars".</summary>
public static class Counting
{
    /// <summary>A number and its noun, which is plural unless the number is one.</summary>
    /// <param name="many">The plural, where it is not the noun and an "s".</param>
    public static string Of(long count, string one, string? many = null) =>
        $"{count} {(count == 1 ? one : many ?? one + "s")}";
}
