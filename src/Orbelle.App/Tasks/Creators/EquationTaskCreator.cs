/*
 * Asks one operation and offers its two operands among four numbers.
 */
using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>"Equation": pick the two numbers that give the result.</summary>
public sealed class EquationTaskCreator : TaskCreator
{
    public EquationTaskCreator(EquationLevels level)
    {
        Ask(Operation.ForLevel(level, level.DrawOperator(), 1, level.maxValueOperand));
        var wrong = CreateRandomNumbersForWrongAnswer(2, firstOperand + 10, firstOperand);
        // The two right numbers come first, followed by the two wrong ones.
        Answers = [firstOperand, secondOperand, .. wrong];
    }
}
