/*
 * Supplies the allowed operators and the largest operand by age; the base class draws an operator
 * from the text.
 */
namespace Orbelle;

/// <summary>The levels of "Choose a number".</summary>
public sealed class ChooseANumberLevels(LevelSetup setup) : OperatorListLevel(setup)
{
    public override int totalLevelsInGame => InTutorial ? 5 : 10;

    /// <summary>
    /// The symbols are split at single spaces, so a double space would add an empty entry to the
    /// draw. Age 8 at level 3 has operands up to 36.
    /// </summary>
    protected override (string Operators, int MaxValueOperand) Row => Age switch
    {
        4 => ("+", LargestOperand(0)),
        5 => ("+ -", LargestOperand(0)),
        6 => ("+ - x ÷", LargestOperand(2)),
        7 => ("+ - x ÷", LargestOperand(5)),
        8 => ("+ - x ÷", LargestOperand(12)),
        9 => ("+ - x ÷", LargestOperand(25)),
        10 => ("+ - x ÷", LargestOperand(50)),
        11 => ("+ - x ÷", LargestOperand(75)),
        12 => ("+ - x ÷", LargestOperand(125)),
        13 => ("+ - x ÷", LargestOperand(175)),
        14 => ("+ - x ÷", LargestOperand(250)),
        _ => ("+", LargestOperand(0)),
    };
}
