namespace Orbelle;

/// <summary>The levels of "Choose 2 symbols". Each object draws four different pairs for the buttons.</summary>
public sealed class Choose2SymbolsLevels : GameLevel
{
    private static readonly string[] YoungestPairs = ["+-", "++", "-+", "--"];

    private static readonly string[] OlderPairs =
        ["+-", "+x", "+÷", "-+", "-x", "-÷", "x+", "x-", "x÷", "÷+", "÷-", "÷x"];

    public readonly string[] leftBtValue, topBtValue, rightBtValue, downBtValue;

    public Choose2SymbolsLevels(LevelSetup setup)
        : base(setup)
    {
        var pairs = Age is 4 or 5 ? YoungestPairs : DrawFourPairs();
        string[] Button(int index) => [pairs[index][..1], pairs[index][1..]];
        (leftBtValue, topBtValue, rightBtValue, downBtValue) = (Button(0), Button(1), Button(2), Button(3));
    }

    public int maxValueOperand => LargestOperand(Step);

    /// <summary>How much the largest number grows with each level, by age.</summary>
    private int Step => Age switch
    {
        4 => 0,
        5 => 1,
        6 => 0,
        7 => 1,
        8 => 0,
        9 => 2,
        10 => 2,
        11 => 5,
        12 => 5,
        13 => 10,
        14 => 25,
        _ => 0,
    };

    private static string[] DrawFourPairs() =>
        [.. SecondaryFunctions.CreateRandomNumbers(4, OlderPairs.Length, true).Select(place => OlderPairs[place - 1])];
}
