using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>
/// Works a question out again from what its screen shows. A duel's questions come from the other player's device, so
/// the answer that they call right is taken only when it is what the numbers on the screen come to: otherwise a right
/// answer would count as wrong.
/// </summary>
public static class TrueAnswers
{
    private const double Tolerance = 1e-6;

    /// <summary>Whether the question's right answer is the one that its game's screen shows it to be.</summary>
    public static bool Hold(string game, TaskCreator task, GameLevel level) => game switch
    {
        "Calculation" or "Moving numbers" or "Choose a symbol" =>
            Comes(task.firstOperand, task.currentOperatorCode, task.secondOperand) == task.correctResult,
        "Choose a number" => HasOneOperand(task),
        "Counting pictures" =>
            Comes(task.numberOfObjectsOnLeft, task.currentOperatorCode, task.numberOfObjectsOnRight)
                == task.correctResult,
        "Flashing numbers" => Sum(task.operands) == task.correctResult,
        "Colorful numbers" => Coloured(task) is { } numbers && Sum(numbers) == task.correctResult,
        "Shining numbers" => Sum(task.selectedNumbers.Where(value => value is >= 1 and <= 9).Distinct())
            == task.correctResult,
        "Min and Max" => task.numbers.Length > 0
            && Comes(task.numbers.Max(), task.currentOperatorCode, task.numbers.Min()) == task.correctResult,
        "Group counting" => Grouped(task, (GroupCountingLevels)level) == task.correctResult,
        "Three numbers" => Comes(
            task.firstOperand, task.currentFirstOperatorCode, task.secondOperand, task.currentSecondOperatorCode,
            task.thirdOperand) == task.correctResult,
        "Choose 2 symbols" => HasOnePair(task),

        // Any two numbers that make the equation are taken as right, so there is nothing to believe.
        "Equation" => true,
        _ => false,
    };

    /// <summary>What one operation comes to; nothing for an unknown operator or a division that is not exact.</summary>
    private static long? Comes(long x, int code, long y) => code switch
    {
        Operation.Plus => x + y,
        Operation.Minus => x - y,
        Operation.Times => x * y,
        Operation.Divide when y != 0 && x % y == 0 => x / y,
        _ => null,
    };

    /// <summary>Two operations, "x" and "÷" before "+" and "-".</summary>
    private static long? Comes(long x, int first, long y, int second, long z) =>
        !Operation.BindsTightly(first) && Operation.BindsTightly(second)
            ? Comes(y, second, z) is { } right ? Comes(x, first, right) : null
            : Comes(x, first, y) is { } left ? Comes(left, second, z) : null;

    private static long Sum(IEnumerable<int> values) => values.Sum(value => (long)value);

    /// <summary>The numbers of the colour that the question names.</summary>
    private static int[]? Coloured(TaskCreator task) => task.selectedColorForCountingName switch
    {
        "red" => task.redNumbers,
        "yellow" => task.yellowNumbers,
        "green" => task.greenNumbers,
        "blue" => task.blueNumbers,
        _ => null,
    };

    private static long Grouped(TaskCreator task, GroupCountingLevels level) =>
        ((long)task.primaryOperand * task.numberOfPrimaryOperands)
        + Sum(task.secondaryOperands.Take(level.numberDifferentOperandsOnScreen));

    /// <summary>The hidden operand makes the equation true, and none of the wrong answers would.</summary>
    private static bool HasOneOperand(TaskCreator task)
    {
        var (code, result) = (task.currentOperatorCode, task.correctResult);
        return Comes(task.firstOperand, code, task.secondOperand) == result
            && !task.incorrectAnswers.Any(other => task.operandIndexForHide == 1
                ? Comes(other, code, task.secondOperand) == result
                : Comes(task.firstOperand, code, other) == result);
    }

    /// <summary>The right pair of operators makes the equation true, and no other key's pair does.</summary>
    private static bool HasOnePair(TaskCreator task)
    {
        if (task.operatorsCodes / 10 is < Operation.Plus or > Operation.Divide
            || task.operatorsCodes % 10 is < Operation.Plus or > Operation.Divide
            || !MakesItTrue(task, task.operatorsCodes / 10, task.operatorsCodes % 10))
        {
            return false;
        }

        var right = TranslateDoubleOperatorCodeToString(task.operatorsCodes);
        string[][] keys = [task.leftBtValue, task.topBtValue, task.rightBtValue, task.downBtValue];
        return keys.Where(pair => pair.Length == 2 && pair.All(IsSymbol))
            .Where(pair => MakesItTrue(
                task, TranslateOperatorStringToOperatorCode(pair[0]), TranslateOperatorStringToOperatorCode(pair[1])))
            .All(pair => GameManager.IsSameAnswer(string.Concat(pair), right));
    }

    private static bool IsSymbol(string text) => Enumerable.Range(Operation.Plus, Operation.Divide)
        .Any(code => TranslateOperatorCodeToOperatorString(code) == text);

    /// <summary>As the question was drawn: fractions and negatives may come on the way.</summary>
    private static bool MakesItTrue(TaskCreator task, int first, int second)
    {
        static double Apply(double x, int code, double y) => code switch
        {
            Operation.Plus => x + y,
            Operation.Minus => x - y,
            Operation.Times => x * y,
            _ => x / y,
        };

        var (x, y, z) = ((double)task.firstOperand, (double)task.secondOperand, (double)task.thirdOperand);
        var value = !Operation.BindsTightly(first) && Operation.BindsTightly(second)
            ? Apply(x, first, Apply(y, second, z))
            : Apply(Apply(x, first, y), second, z);
        return Math.Abs(value - task.correctResult) < Tolerance;
    }
}
