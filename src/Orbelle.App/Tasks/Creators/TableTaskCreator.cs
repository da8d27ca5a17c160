/*
 * Builds the question for the four table games, which differ only in the operator code that their
 * small classes pass to the shared constructor. The tutorial has its own path and returns early.
 */
using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>A question of a table game: always the same operator, on the numbers that the player chose.</summary>
public abstract class TableTaskCreator : ArithmeticTaskCreator
{
    protected TableTaskCreator(TableGameLevel level, int code)
    {
        if (level.InTutorial)
        {
            CreateTaskDataStepByStep(code);
            return;
        }

        // With chosen tables, the second number comes from that list; an empty list means that
        // both numbers are drawn up to the level's two limits.
        Ask(level.SecondOperandList.Count > 0
            ? Operation.Of(Draw(1, 11), code, Pick(level.SecondOperandList))
            : Operation.Of(Draw(1, level.maxValueFirstOperand), code, Draw(1, level.maxValueSecondOperand)));
        // The tutorial's helper sets this text itself, so this path has to do the same.
        currentOperator = TranslateOperatorCodeToOperatorString(code);
        OfferWrongAnswers(2 * level.maxValueFirstOperand);
    }
}

public sealed class AdditionTaskCreator(AdditionLevels level) : TableTaskCreator(level, Operation.Plus);

public sealed class SubstrationTaskCreator(SubstractionLevels level) : TableTaskCreator(level, Operation.Minus);

public sealed class MultiplicationTaskCreator(MultiplicationLevels level) : TableTaskCreator(level, Operation.Times);

public sealed class DivisionTaskCreator(DivisionLevels level) : TableTaskCreator(level, Operation.Divide);
