namespace Orbelle;

/// <summary>One of the four games that practise a single operation.</summary>
public sealed record TableGame(string Name, string Icon, string Symbol)
{
    public static IReadOnlyList<TableGame> All { get; } =
    [
        new("Addition", "plus", "+"),
        new("Substraction", "minus", "−"),
        new("Multiplication", "times", "×"),
        new("Division", "divide", "÷"),
    ];

    /// <summary>The table game of that display name, or null.</summary>
    public static TableGame? Find(string name) => All.FirstOrDefault(game => game.Name == name);
}
