using Microsoft.Extensions.Logging;
using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>"Min and Max": apply the operator to the largest and the smallest of four numbers.</summary>
public sealed class MinAndMaxTaskCreator : TaskCreator
{
    public MinAndMaxTaskCreator(MinAndMaxLevels level)
    {
        currentOperatorCode = Draw(1, level.maxOperatorCode);
        if (Operation.BindsTightly(currentOperatorCode))
        {
            Ask(CreateMultiplicationOperandsByAge(level.levelNumber, level.Age, currentOperatorCode));
            numbers = [secondOperand, firstOperand, DrawFiller(), DrawFiller()];
            Application.Current.Log.LogDebug(
                "------------------------\n{Numbers}:: {Result}::{Operator}\n------------------------",
                string.Join(',', numbers), correctResult, currentOperatorCode);
        }
        else
        {
            numbers = CreateRandomNumbers(4, level.maxValueOperand, true);
            correctResult = new Operation(numbers.Max(), currentOperatorCode, numbers.Min()).Result;
        }

        OfferWrongAnswers(correctResult + level.maxValueOperand);
        MixingIntArray(numbers);
    }

    /// <summary>A number between the operands or, where there is no room, the larger one again.</summary>
    private int DrawFiller()
    {
        var (smaller, larger) = (Math.Min(firstOperand, secondOperand), Math.Max(firstOperand, secondOperand));
        return larger - smaller > 1 ? Draw(smaller + 1, larger - 1) : larger;
    }
}
