/*
 * Asks one operation, then hides one of its operands and draws the wrong answers to suit that
 * number.
 */
using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>"Choose a number": find the hidden operand.</summary>
public sealed class ChooseANumberTaskCreator : TaskCreator
{
    public ChooseANumberTaskCreator(ChooseANumberLevels level)
    {
        Ask(Operation.ForLevel(level, level.DrawOperator(), 1, level.maxValueOperand));
        operandIndexForHide = Draw(1, 2);
        var hidden = operandIndexForHide == 1 ? firstOperand : secondOperand;
        // The limit follows the hidden number: 5 gives 11, however large the level's operands are.
        incorrectAnswers = CreateRandomNumbersForWrongAnswer(3, hidden + 6, hidden);
    }
}
