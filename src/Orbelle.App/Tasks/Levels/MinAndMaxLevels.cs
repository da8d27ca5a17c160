/*
 * Sets by age the highest operator code and the growth of the numbers in "Min and Max".
 */
namespace Orbelle;

/// <summary>The levels of "Min and Max".</summary>
public sealed class MinAndMaxLevels(LevelSetup setup) : GameLevel(setup)
{
    public int maxOperatorCode => Row.MaxOperatorCode;

    /// <summary>
    /// Age 10 at level 3 gives 50 x 3 = 150.
    /// </summary>
    public int maxValueOperand => LargestOperand(Row.Step);

    private (int MaxOperatorCode, int Step) Row => Age switch
    {
        4 => (1, 0),
        5 => (2, 1),
        6 => (4, 2),
        7 => (4, 5),
        8 => (4, 12),
        9 => (4, 25),
        10 => (4, 50),
        11 => (4, 75),
        12 => (4, 125),
        13 => (4, 175),
        14 => (4, 250),
        _ => (2, 0),
    };
}
