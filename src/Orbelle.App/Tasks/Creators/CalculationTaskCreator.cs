/*
 * Asks one operation within the level's operator and operand limits, or a tutorial question in its
 * place.
 */
using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>"Calculation": work out one operation.</summary>
public sealed class CalculationTaskCreator : ArithmeticTaskCreator
{
    public CalculationTaskCreator(CalculationLevels level)
    {
        if (level.InTutorial)
        {
            // The helper also offers the wrong answers, so nothing is left to do after it.
            CreateTaskDataStepByStep(Operation.Plus);
            return;
        }

        Ask(Operation.ForLevel(level, Draw(1, level.maxOperatorCode), level.minValueOperand, level.maxValueOperand));
        OfferWrongAnswers(2 * level.maxValueOperand);
    }
}
