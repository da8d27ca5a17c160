namespace Orbelle;

/// <summary>The levels of "Shining numbers".</summary>
public sealed class ShiningNumbersLevels(LevelSetup setup) : GameLevel(setup)
{
    /// <summary>How many cells light up.</summary>
    public int maxNumberSelectedCells => Math.Min(maxAppowenNumberSelectedCells, (int)Growing(1.8876f, 0.0578f));

    public int maxAppowenNumberSelectedCells => Age switch
    {
        4 => 2,
        5 or 6 or 7 => 3,
        8 or 9 or 10 => 4,
        11 or 12 => 5,
        13 or 14 => 6,
        _ => 0,
    };
}
