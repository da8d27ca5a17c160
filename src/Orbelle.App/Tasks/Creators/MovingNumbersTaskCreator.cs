using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>"Moving numbers": work out an operation whose parts drift about.</summary>
public sealed class MovingNumbersTaskCreator : TaskCreator
{
    public MovingNumbersTaskCreator(MovingNumbersLevels level)
    {
        var max = level.maxValueOperand;
        Ask(Operation.Corrected(Draw(1, max), level.DrawOperator(), Draw(1, max)));
        OfferWrongAnswers(max);
    }
}
