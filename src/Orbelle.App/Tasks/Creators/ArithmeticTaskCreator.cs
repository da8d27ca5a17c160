using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>A plain "a op b = ?" question, which the tutorial keeps to the smallest numbers.</summary>
public abstract class ArithmeticTaskCreator : TaskCreator
{
    /// <summary>The tutorial multiplies in the multiplication game and adds in all the others.</summary>
    protected void CreateTaskDataStepByStep(int gameOperator)
    {
        var code = gameOperator == Operation.Times ? Operation.Times : Operation.Plus;
        Ask(new(Draw(0, 4), code, Draw(0, 4)));
        currentOperator = TranslateOperatorCodeToOperatorString(code);
        OfferWrongAnswers(10);
    }
}
