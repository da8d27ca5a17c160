/*
 * Gives each drawn colour its own row of numbers and asks for the sum of one of those rows.
 */
using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>"Colorful numbers": add the numbers of one colour.</summary>
public sealed class ColorfulNumbersTaskCreator : TaskCreator
{
    public ColorfulNumbersTaskCreator(ColorfulNumbersLevels level)
    {
        var colours = CreateRandomNumbers(level.differentColorsOnScreen, 4, true);
        // Colours are coded 1 to 4: red, yellow, green, blue. One that was not drawn gets an empty
        // array, so its total is 0 and no array is null.
        int[] NumbersOf(int colour) => colours.Contains(colour)
            ? CreateRandomNumbersRange(level.totalOperandsOnScreen, 1, level.maxValueOperand, false)
            : [];

        (redNumbers, yellowNumbers) = (NumbersOf(1), NumbersOf(2));
        (greenNumbers, blueNumbers) = (NumbersOf(3), NumbersOf(4));
        (totalRedNumbers, totalYellowNumbers) = (redNumbers.Length, yellowNumbers.Length);
        (totalGreenNumbers, totalBlueNumbers) = (greenNumbers.Length, blueNumbers.Length);

        // Leaving out the first entry needs at least two colours, or there would be nothing to
        // pick from. The level keeps to that by clamping its count to 2 or more.
        selectedColorForCountingIndex = Pick(colours[1..]);
        (selectedColorForCountingName, correctResult) = selectedColorForCountingIndex switch
        {
            1 => ("red", redNumbers.Sum()),
            2 => ("yellow", yellowNumbers.Sum()),
            3 => ("green", greenNumbers.Sum()),
            _ => ("blue", blueNumbers.Sum()),
        };
        OfferWrongAnswers(level.maxValueOperand);
    }
}
