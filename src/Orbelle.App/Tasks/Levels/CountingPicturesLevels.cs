namespace Orbelle;

/// <summary>The levels of "Counting pictures".</summary>
public sealed class CountingPicturesLevels(LevelSetup setup) : GameLevel(setup)
{
    public const int CellsOnSide = 12;

    /// <summary>How many kinds of picture are mixed.</summary>
    public int maxDifferentTypesOnScreen => Age is >= 4 and <= 6 ? Age - 3 : 2;

    public int maxValueObjOnSide => Math.Min(levelNumber + 3, CellsOnSide);
}
