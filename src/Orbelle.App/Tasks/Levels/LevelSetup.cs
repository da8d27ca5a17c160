namespace Orbelle;

/// <summary>Everything that a level's questions depend on.</summary>
/// <param name="Number">The level, from 1.</param>
/// <param name="Tables">The choice made for the four table games; the other games ignore it.</param>
public sealed record LevelSetup(int Number, int Age, bool InTutorial = false, TableChoice? Tables = null);

/// <summary>The numbers of a table game: the chosen times tables or, without any, the two largest operands.</summary>
public sealed record TableChoice(int MaxFirstOperand, int MaxSecondOperand, IReadOnlyList<int>? TimesTables = null)
{
    /// <summary>The times table that a level stands for: the twos at level 1, and so on up to the twelves.</summary>
    public static TableChoice ForLevel(int levelNumber) => new(12, 12, [Math.Min(levelNumber + 1, 12)]);
}
