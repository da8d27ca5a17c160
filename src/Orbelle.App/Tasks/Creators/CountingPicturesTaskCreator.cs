/*
 * Draws the size of two picture groups separately and asks for their sum.
 */
using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>"Counting pictures": add two groups of pictures.</summary>
public sealed class CountingPicturesTaskCreator : TaskCreator
{
    public CountingPicturesTaskCreator(CountingPicturesLevels level)
    {
        currentOperatorCode = Operation.Plus;
        numberOfObjectsOnRight = Draw(1, level.maxValueObjOnSide);
        numberOfObjectsOnLeft = Draw(1, level.maxValueObjOnSide);
        correctResult = numberOfObjectsOnRight + numberOfObjectsOnLeft;
        // Twice the side's maximum is the largest possible sum: 8 at level 1, where a side holds
        // up to 4.
        OfferWrongAnswers(2 * level.maxValueObjOnSide);
    }
}
