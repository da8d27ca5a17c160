/*
 * Sets by age how many operator codes can be drawn and how fast the operands grow.
 */
namespace Orbelle;

/// <summary>The levels of "Choose a symbol".</summary>
public sealed class ChooseASymbolLevels(LevelSetup setup) : GameLevel(setup)
{
    public int maxOperatorCode => Row.MaxOperatorCode;

    /// <summary>
    /// Age 7 at level 2 gives 10 x 2 = 20.
    /// </summary>
    public int maxValueOperand => LargestOperand(Row.Step);

    private (int MaxOperatorCode, int Step) Row => Age switch
    {
        5 => (2, 1),
        6 => (4, 2),
        7 => (4, 10),
        8 => (4, 12),
        9 => (4, 25),
        10 => (4, 50),
        11 => (4, 100),
        12 => (4, 125),
        13 => (4, 150),
        14 => (4, 250),
        _ => (4, 0),
    };
}
