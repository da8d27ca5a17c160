namespace Orbelle;

/// <summary>The stateless arithmetic that level tables, task creators and question screens share.</summary>
public static partial class SecondaryFunctions
{
    private static readonly string[] Symbols = ["+", "-", "x", "÷"];

    public static string TranslateOperatorCodeToOperatorString(int operatorCode)
    {
        if (operatorCode is >= Operation.Plus and <= Operation.Divide)
        {
            return Symbols[operatorCode - 1];
        }

        NLog.Error("Invalid operator code");
        return "+";
    }

    /// <summary>Any text but the four symbols counts as "+".</summary>
    public static int TranslateOperatorStringToOperatorCode(string operatorString) =>
        Math.Max(Array.IndexOf(Symbols, operatorString) + 1, Operation.Plus);

    /// <summary>The symbols of a two-digit code: 12 is "+-".</summary>
    public static string TranslateDoubleOperatorCodeToString(int doubleOperatorCode)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(doubleOperatorCode, 10);
        return TranslateOperatorCodeToOperatorString(doubleOperatorCode / 10)
            + TranslateOperatorCodeToOperatorString(doubleOperatorCode % 10);
    }

    /// <summary>The divisors above 1 in ascending order, or just 1 when there are none.</summary>
    public static int[] SearchForIntegerDivisors(int value) =>
        value < 2 ? [1] : [.. Enumerable.Range(2, value - 1).Where(divisor => value % divisor == 0)];

    /// <summary>The difficulty curve to the nearest integer, halves going to the even one.</summary>
    public static int returnNumberByEquation(float x1, float y1, float x2, float y2, float target) =>
        (int)MathF.Round(returnNumberByEquationF(x1, y1, x2, y2, target));

    /// <summary>The difficulty curve: the exponential through two points, read at the target.</summary>
    public static float returnNumberByEquationF(float x1, float y1, float x2, float y2, float target)
    {
        var k = 1 / (x1 - x2) * MathF.Log(y1 / y2);
        return MathF.Exp(k * target) * (MathF.Exp(-k * x2) * y2);
    }

    /// <summary>The result, then the two operands, corrected so that the result is whole and not negative.</summary>
    public static int[] CalculationAnCorrectionOperandsBasic(
        string operatorSymbol, int firstValue, int secondValue, int maxValueForCorrection)
    {
        var code = TranslateOperatorStringToOperatorCode(operatorSymbol);
        var operation = Operation.Corrected(firstValue, code, secondValue, maxValueForCorrection);
        return [operation.Result, operation.First, operation.Second];
    }
}
