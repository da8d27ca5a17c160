/*
 * Supplies the operators and the largest operand of "Equation" by age, for the base class to draw
 * from.
 */
namespace Orbelle;

/// <summary>The levels of "Equation".</summary>
public sealed class EquationLevels(LevelSetup setup) : OperatorListLevel(setup)
{
    /// <summary>
    /// The second value is already scaled by the level: age 6 has step 2, so level 2 gives 6 (4 is
    /// too small, so 2 + 4) and level 5 gives 10.
    /// </summary>
    protected override (string Operators, int MaxValueOperand) Row => Age switch
    {
        4 => ("+", LargestOperand(0)),
        5 => ("+ -", LargestOperand(1)),
        6 => ("+ - x ÷", LargestOperand(2)),
        7 => ("+ - x ÷", LargestOperand(5)),
        8 => ("+ - x ÷", LargestOperand(10)),
        9 => ("+ - x ÷", LargestOperand(12)),
        10 => ("+ - x ÷", LargestOperand(25)),
        11 => ("+ - x ÷", LargestOperand(37)),
        12 => ("+ - x ÷", LargestOperand(50)),
        13 => ("+ - x ÷", LargestOperand(100)),
        14 => ("+ - x ÷", LargestOperand(250)),
        _ => ("+", LargestOperand(0)),
    };
}
