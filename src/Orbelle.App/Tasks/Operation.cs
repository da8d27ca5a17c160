using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>Two numbers and an operator code. The factories make sure of a whole result that is not negative.</summary>
public readonly record struct Operation(int First, int Code, int Second)
{
    public const int Plus = 1, Minus = 2, Times = 3, Divide = 4;

    public int Result => Code switch
    {
        Minus => First - Second,
        Times => First * Second,
        Divide => First / Second,
        _ => First + Second,
    };

    /// <summary>Whether it comes to exactly this. A division by 0, or with a remainder, comes to nothing.</summary>
    public bool Gives(int result) => (Code != Divide || (Second != 0 && First % Second == 0)) && Result == result;

    /// <summary>Whether the operator is worked out before "+" and "-".</summary>
    public static bool BindsTightly(int code) => code is Times or Divide;

    /// <summary>A subtraction puts the larger number first; a division asks for <paramref name="x"/>.</summary>
    public static Operation Of(int x, int code, int y) => code switch
    {
        Minus => new(Math.Max(x, y), code, Math.Min(x, y)),
        Divide => new(x * y, code, y),
        _ => new(x, code, y),
    };

    /// <summary>
    /// An operation that can be done in the head: a factor above the limit gets a partner below it, and a division
    /// divides by the smaller number.
    /// </summary>
    public static Operation Corrected(int x, int code, int y, int limit = 10)
    {
        if (BindsTightly(code) && x > limit)
        {
            y = Draw(1, limit - 1);
        }

        return code == Divide ? Of(Math.Max(x, y), code, Math.Min(x, y)) : Of(x, code, y);
    }

    /// <summary>Sums and differences take their numbers from the range, products and quotients from the age.</summary>
    public static Operation ForLevel(GameLevel level, int code, int min, int max) => BindsTightly(code)
        ? CreateMultiplicationOperandsByAge(level.levelNumber, level.Age, code)
        : Of(Draw(min, max), code, Draw(min, max));

    /// <summary>Divides the number by one of its divisors.</summary>
    public static Operation ExactDivision(int dividend) =>
        new(dividend, Divide, Pick(SearchForIntegerDivisors(dividend)));
}
