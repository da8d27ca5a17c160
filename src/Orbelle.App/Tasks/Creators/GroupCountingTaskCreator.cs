/*
 * Multiplies one number by its count of copies and adds the few other numbers beside it.
 */
using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>"Group counting": add many copies of one number and a few of another.</summary>
public sealed class GroupCountingTaskCreator : TaskCreator
{
    public GroupCountingTaskCreator(GroupCountingLevels level)
    {
        var others = level.numberDifferentOperandsOnScreen;
        primaryOperand = Draw(1, level.maxValueOperand);
        // Leaves room for the others within the level's maximum: level 5 allows 8 with 2 others,
        // so 5 or 6 copies.
        numberOfPrimaryOperands = Draw(level.minOperandsOnScreen, level.maxOperandsOnScreen - others);
        secondaryOperands = CreateRandomNumbers(5, 9, false);
        // Five numbers are drawn at any level, but only the first few count towards the sum.
        sumSecondaryOperands = secondaryOperands.Take(others).Sum();
        correctResult = sumSecondaryOperands + primaryOperand * numberOfPrimaryOperands;
        OfferWrongAnswers(correctResult + 10);
    }
}
