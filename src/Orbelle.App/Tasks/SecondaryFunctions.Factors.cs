namespace Orbelle;

// How hard multiplication and division are at each age.
public static partial class SecondaryFunctions
{
    /// <summary>The times tables of six- and seven-year-olds, in the order in which the levels bring them in.</summary>
    private static readonly int[] year6X = [2, 5, 10], year7X = [2, 5, 10, 3, 4, 8];

    /// <summary>A multiplication of two factors that suit the age and level, or the division that undoes it.</summary>
    public static Operation CreateMultiplicationOperandsByAge(int levelNumber, int age, int operatorCode)
    {
        int Rising(int atLevel1, int atLevel20) => returnNumberByEquation(1, atLevel1, 20, atLevel20, levelNumber);

        var (first, second) = age switch
        {
            6 => (Pick(year6X[..Math.Clamp((levelNumber / 5) + 1, 1, year6X.Length)]), Draw(1, 10)),
            7 => (Pick(year7X[..Math.Clamp(levelNumber / 3, 1, year7X.Length)]), Draw(1, 10)),
            8 => (Draw(1, 12), Draw(1, Rising(5, 12))),
            9 => (Draw(1, 12), Draw(1, Rising(5, 20))),
            10 => (Draw(1, 20), Draw(1, Rising(5, 20))),
            11 => (Draw(1, 40), Draw(1, Rising(10, 40))),
            12 => (Draw(1, 50), Draw(1, Rising(10, 50))),
            13 => (Draw(1, 50), Draw(1, Rising(20, 100))),
            14 or 15 => (Draw(1, Rising(20, 100)), Draw(1, Rising(50, 100))),
            _ => (Draw(1, 5 * levelNumber), Draw(1, 5 * levelNumber)),
        };
        return Operation.Of(first, operatorCode, second);
    }
}
