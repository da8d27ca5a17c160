/*
 * Reads the operator and operand limits of "Calculation" from one row per age, while the level
 * number scales the largest operand.
 */
namespace Orbelle;

/// <summary>The levels of "Calculation".</summary>
public sealed class CalculationLevels(LevelSetup setup) : GameLevel(setup)
{
    public override int totalLevelsInGame => InTutorial ? 5 : 10;

    public int maxOperatorCode => Row.MaxOperatorCode;

    /// <summary>
    /// A step of 0 gives the level plus 4, so 5 at level 1; age 9 at level 3 gives 15 x 3 = 45.
    /// </summary>
    public int maxValueOperand => LargestOperand(Row.Step);

    public int minValueOperand => Row.SmallestOperand;

    private (int MaxOperatorCode, int Step, int SmallestOperand) Row => Age switch
    {
        4 => (1, 0, 0),
        5 => (2, 1, 0),
        6 => (4, 2, 0),
        7 => (4, 5, 5),
        8 => (4, 7, 8),
        9 => (4, 15, 12),
        10 => (4, 25, 15),
        11 => (4, 40, 15),
        12 => (4, 50, 20),
        13 => (4, 60, 20),
        14 => (4, 75, 25),
        _ => (2, 0, 0),
    };
}
