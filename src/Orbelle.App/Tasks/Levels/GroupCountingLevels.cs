namespace Orbelle;

/// <summary>The levels of "Group counting", the same at every age.</summary>
public sealed class GroupCountingLevels(LevelSetup setup) : GameLevel(setup)
{
    public int maxValueOperand => 9;

    public int minOperandsOnScreen => Row.Fewest;

    public int maxOperandsOnScreen => Row.Most;

    /// <summary>How many numbers stand beside the repeated one.</summary>
    public int numberDifferentOperandsOnScreen => Row.Others;

    private (int Fewest, int Most, int Others) Row => levelNumber switch
    {
        1 => (3, 5, 0),
        2 => (4, 7, 0),
        3 => (5, 10, 0),
        4 => (4, 8, 1),
        5 => (5, 8, 2),
        6 => (4, 7, 1),
        7 => (6, 10, 2),
        8 => (8, 12, 3),
        9 => (8, 15, 4),
        10 => (11, 20, 5),
        _ => (3, 5, 0),
    };
}
