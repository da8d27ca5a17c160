namespace Orbelle;

/// <summary>The levels of "Moving numbers", the same at every age.</summary>
public sealed class MovingNumbersLevels(LevelSetup setup) : OperatorListLevel(setup)
{
    protected override (string Operators, int MaxValueOperand) Row => levelNumber switch
    {
        2 or 3 or 4 or 7 => ("+ -", 100),
        5 or 8 => ("x ÷", 100),
        6 or 9 => ("+ - x ÷", 100),
        _ => ("+", 20),
    };
}
