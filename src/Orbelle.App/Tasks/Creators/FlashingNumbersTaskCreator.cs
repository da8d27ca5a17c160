/*
 * Draws as many numbers as the level sets, adds them up and logs the level's settings.
 */
using Microsoft.Extensions.Logging;
using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>"Flashing numbers": add numbers that are shown one after another.</summary>
public sealed class FlashingNumbersTaskCreator : TaskCreator
{
    public FlashingNumbersTaskCreator(FlashingNumbersLevels level)
    {
        operands = CreateRandomNumbers(level.totalNumbers, level.maxValueOperand, true);
        correctResult = operands.Sum();
        // The limit is taken from the sum, so it has to be known first: 3 and 8 give 11 and a
        // limit of 21.
        OfferWrongAnswers(correctResult + 10);
        Application.Current.Log.LogDebug(
            "Level {Level}  Age {Age} Total Num: {Count} Time {Seconds}",
            level.levelNumber, level.Age, level.totalNumbers, level.displayTimeSec);
    }
}
