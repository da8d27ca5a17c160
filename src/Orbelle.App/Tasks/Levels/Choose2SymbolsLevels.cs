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

    public int maxValueOperand => Age switch
    {
        5 or 7 => LargestOperand(1),
        9 or 10 => LargestOperand(2),
        11 or 12 => LargestOperand(5),
        13 => LargestOperand(10),
        14 => LargestOperand(25),
        _ => LargestOperand(0),
    };

    private static string[] DrawFourPairs() =>
        [.. SecondaryFunctions.CreateRandomNumbers(4, OlderPairs.Length, true).Select(place => OlderPairs[place - 1])];
}
