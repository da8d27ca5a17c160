namespace Orbelle;

/// <summary>A level of a table game, whose numbers the player chose instead of taking them from a table.</summary>
public abstract class TableGameLevel(LevelSetup setup) : GameLevel(setup)
{
    private readonly TableChoice choice = setup.Tables ?? TableChoice.ForLevel(setup.Number);

    public int maxValueFirstOperand => choice.MaxFirstOperand;

    public int maxValueSecondOperand => choice.MaxSecondOperand;

    /// <summary>The chosen times tables; empty when the player chose a size of number instead.</summary>
    public IReadOnlyList<int> SecondOperandList => choice.TimesTables ?? [];
}

public sealed class AdditionLevels(LevelSetup setup) : TableGameLevel(setup);

public sealed class SubstractionLevels(LevelSetup setup) : TableGameLevel(setup);

public sealed class MultiplicationLevels(LevelSetup setup) : TableGameLevel(setup);

public sealed class DivisionLevels(LevelSetup setup) : TableGameLevel(setup);
