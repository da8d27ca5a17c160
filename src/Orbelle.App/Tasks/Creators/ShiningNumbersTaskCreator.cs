using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>"Shining numbers": add the lit cells of a grid that holds 1 to 9.</summary>
public sealed class ShiningNumbersTaskCreator : TaskCreator
{
    public ShiningNumbersTaskCreator(ShiningNumbersLevels level)
    {
        selectedNumbers = CreateRandomNumbers(level.maxNumberSelectedCells, 9, true);
        correctResult = selectedNumbers.Sum();
        OfferWrongAnswers(54);
    }
}
