/*
 * Draws three numbers and two operators, then adjusts the numbers until both steps suit a child.
 * The order of work follows precedence, and the operands are stored after the adjustments, so that
 * they match the result.
 */
using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>"Three numbers": work out two operations, "x" and "÷" first, without remainders or negatives.</summary>
public sealed class ThreeNumbersTaskCreator : TaskCreator
{
    public ThreeNumbersTaskCreator(ThreeNumbersLevels level)
    {
        var max = level.maxValueOperand;
        var (a, b, c) = (Draw(5, max), Draw(1, max), Draw(1, max));
        var (first, second) = (level.DrawOperator(), level.DrawOperator());
        (currentFirstOperatorCode, currentSecondOperatorCode) = (first, second);

        // Only here must the right side come first: 5 + 3 x 4 is 17, while going from left to
        // right would give 32.
        if (!Operation.BindsTightly(first) && Operation.BindsTightly(second))
        {
            var right = Continue(b, second, c);
            if (first == Operation.Minus && a < right.Result)
            {
                // Redrawn from the product or quotient upwards, so the difference stays between 0
                // and 49. With 5 - 3 x 4, the 5 becomes a number from 12 to 61.
                a = Draw(right.Result, right.Result + 49);
            }

            (firstOperand, secondOperand, thirdOperand) = (a, b, right.Second);
            correctResult = new Operation(a, first, right.Result).Result;
        }
        else
        {
            // With nothing before it, a tight first operation may be corrected as a whole.
            // Otherwise a is kept and b gives way: 5 - 9 gets a new b from 1 to 4.
            var left = Operation.BindsTightly(first) ? Operation.Corrected(a, first, b) : Continue(a, first, b);
            var whole = Continue(left.Result, second, c);
            (firstOperand, secondOperand, thirdOperand) = (left.First, left.Second, whole.Second);
            correctResult = whole.Result;
        }

        OfferWrongAnswers(max);
    }

    /// <summary>Goes on from a value that must stay as it is, changing the operand where it does not suit.</summary>
    private static Operation Continue(int value, int code, int operand) => code switch
    {
        Operation.Minus when operand > value => new(value, code, value == 0 ? 0 : Draw(1, value - 1)),
        Operation.Times => Operation.Corrected(value, code, operand),
        Operation.Divide => Operation.ExactDivision(value),
        _ => new(value, code, operand),
    };
}
