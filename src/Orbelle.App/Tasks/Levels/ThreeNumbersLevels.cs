/*
 * Sets the operators and the operand limit by age: subtraction joins at 5, multiplication and
 * division at 6, and from there to 14 just the argument of LargestOperand grows.
 */
namespace Orbelle;

/// <summary>The levels of "Three numbers".</summary>
public sealed class ThreeNumbersLevels(LevelSetup setup) : OperatorListLevel(setup)
{
    public override int totalStagesInGame => 17;

    protected override (string Operators, int MaxValueOperand) Row => Age switch
    {
        4 => ("+", LargestOperand(0)),
        5 => ("+ -", LargestOperand(1)),
        6 => ("+ - x ÷", LargestOperand(5)),
        7 => ("+ - x ÷", LargestOperand(10)),
        8 or 9 => ("+ - x ÷", LargestOperand(50)),
        >= 10 and <= 14 => ("+ - x ÷", LargestOperand(500)),
        _ => ("+", LargestOperand(1)),
    };
}
