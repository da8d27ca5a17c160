namespace Orbelle;

/// <summary>The levels of "Flashing numbers".</summary>
public sealed class FlashingNumbersLevels(LevelSetup setup) : GameLevel(setup)
{
    public int maxValueOperand => LargestOperand(Row.Largest / 20);

    public int totalNumbers => Math.Clamp((int)MathF.Round(Growing(1.9058372f, 0.048225828f)), 2, Row.MostNumbers);

    /// <summary>How long each number stays: less at each level, more for larger numbers and longer rows.</summary>
    public double displayTimeSec =>
        2.3028 * MathF.Exp(-0.073f * levelNumber)
        + 0.0838 * MathF.Exp(0.1771f * Age)
        + 0.0398 * MathF.Exp(0.46f * totalNumbers);

    private (int Largest, int MostNumbers) Row => Age switch
    {
        4 => (10, 2),
        5 => (20, 2),
        6 => (30, 3),
        7 => (100, 3),
        8 => (250, 4),
        9 => (250, 5),
        10 => (300, 6),
        11 => (500, 4),
        12 => (1000, 5),
        13 => (1000, 6),
        14 => (1000, 7),
        _ => (9, 2),
    };
}
