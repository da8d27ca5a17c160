using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>"Choose 2 symbols": find the one pair of operators that makes the equation true.</summary>
public sealed class Choose2SymbolsTaskCreator : TaskCreator
{
    public Choose2SymbolsTaskCreator(Choose2SymbolsLevels level)
    {
        (leftBtValue, topBtValue) = (level.leftBtValue, level.topBtValue);
        (rightBtValue, downBtValue) = (level.rightBtValue, level.downBtValue);
        string[][] buttons = [leftBtValue, topBtValue, rightBtValue, downBtValue];
        var answer = Pick(buttons);
        (firstOperatorString, secondOperatorString) = (answer[0], answer[1]);
        var (first, second) = CodesOf(answer);
        operatorsCodes = first * 10 + second;

        // Two different pairs agree only on special numbers, such as 0 or 1, so a few draws are enough.
        do
        {
            DrawEquation(level, first, second);
        }
        while (buttons.Count(MakesItTrue) > 1);
    }

    private static (int First, int Second) CodesOf(string[] pair) =>
        (TranslateOperatorStringToOperatorCode(pair[0]), TranslateOperatorStringToOperatorCode(pair[1]));

    private void DrawEquation(Choose2SymbolsLevels level, int first, int second)
    {
        var left = Operation.ForLevel(level, first, 1, level.maxValueOperand);
        if (first == Operation.Divide)
        {
            left = Operation.Of(left.First, first, left.Second);
        }

        var c = Draw(1, level.maxValueOperand);
        if (!Operation.BindsTightly(first) && Operation.BindsTightly(second))
        {
            var right = Continue(left.Second, second, c);
            if (first == Operation.Minus && right.Result > left.First)
            {
                right = ProductUpTo(left.First, right.Second);
            }

            (firstOperand, secondOperand, thirdOperand) = (left.First, right.First, right.Second);
            correctResult = new Operation(left.First, first, right.Result).Result;
        }
        else
        {
            var whole = Continue(left.Result, second, c);
            (firstOperand, secondOperand, thirdOperand) = (left.First, left.Second, whole.Second);
            correctResult = whole.Result;
        }
    }

    /// <summary>Goes on from a value that must stay as it is, changing the operand where it does not suit.</summary>
    private static Operation Continue(int value, int code, int operand) => code switch
    {
        Operation.Minus when operand > value =>
            new(value, code, Draw(0, operand - value) is var smaller && smaller <= value ? smaller : 0),
        Operation.Times when value > 10 => new(value, code, Draw(0, 5)),
        Operation.Divide => Operation.ExactDivision(value),
        _ => new(value, code, operand),
    };

    /// <summary>A product that can be taken from the limit, with the given factor if that leaves room.</summary>
    private static Operation ProductUpTo(int limit, int factor)
    {
        factor = factor > limit ? Draw(1, limit) : factor;
        return new(Draw(1, limit / factor), Operation.Times, factor);
    }

    /// <summary>Allows fractions and negatives on the way, since an older child could get there through them.</summary>
    private bool MakesItTrue(string[] pair)
    {
        static double Apply(double x, int code, double y) => code switch
        {
            Operation.Plus => x + y,
            Operation.Minus => x - y,
            Operation.Times => x * y,
            _ => x / y,
        };

        var (first, second) = CodesOf(pair);
        var value = !Operation.BindsTightly(first) && Operation.BindsTightly(second)
            ? Apply(firstOperand, first, Apply(secondOperand, second, thirdOperand))
            : Apply(Apply(firstOperand, first, secondOperand), second, thirdOperand);
        return Math.Abs(value - correctResult) < 1e-6;
    }
}
