/*
 * Scales the size, count and colours of the numbers with the level, each capped by the row for the
 * age.
 */
namespace Orbelle;

/// <summary>The levels of "Colorful numbers".</summary>
public sealed class ColorfulNumbersLevels(LevelSetup setup) : GameLevel(setup)
{
    /// <summary>
    /// The division drops the remainder: a cap of 10 gives step 0, so the level plus 4 until 10 is
    /// reached at level 6.
    /// </summary>
    public int maxValueOperand => Math.Min(Row.Largest, LargestOperand(Row.Largest / 20));

    /// <summary>How many numbers each colour has.</summary>
    public int totalOperandsOnScreen => Math.Clamp((int)Growing(1.8593f, 0.073f), 2, Row.MostPerColour);

    /// <summary>
    /// Stays at 2 below level 15, then allows 3, and 4 from level 20. Every row must allow at least
    /// 2, or Clamp throws.
    /// </summary>
    public int differentColorsOnScreen => Math.Clamp(levelNumber / 5, 2, Row.MostColours);

    private (int Largest, int MostPerColour, int MostColours) Row => Age switch
    {
        4 => (10, 2, 2),
        5 => (10, 2, 2),
        6 => (10, 3, 2),
        7 => (10, 3, 3),
        8 => (25, 4, 3),
        9 => (50, 4, 3),
        10 => (75, 4, 4),
        11 => (100, 4, 4),
        12 => (250, 4, 4),
        13 => (500, 4, 4),
        14 => (1000, 5, 4),
        _ => (10, 2, 2),
    };
}
