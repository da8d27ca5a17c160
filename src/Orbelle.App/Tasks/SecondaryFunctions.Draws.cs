using Brisko;

namespace Orbelle;

// Random numbers. Every range includes both of its ends.
public static partial class SecondaryFunctions
{
    /// <summary>One number of the range; an empty range gives its lower end.</summary>
    public static int Draw(int min, int max) => max <= min ? min : Application.Current.Random.Next(min, max + 1);

    /// <summary>One of the items, each as likely as the others.</summary>
    public static T Pick<T>(IReadOnlyList<T> items) => items[Draw(0, items.Count - 1)];

    /// <summary>
    /// Numbers from 1 up: all different (padded with 1 once the range is used up), or else copies of a single draw.
    /// Asking for none gives a single 1.
    /// </summary>
    public static int[] CreateRandomNumbers(int numberOfElements, int maxValueOperand, bool differentValues)
    {
        if (numberOfElements == 0)
        {
            return [1];
        }

        if (!differentValues)
        {
            return [.. Enumerable.Repeat(Draw(1, maxValueOperand), numberOfElements)];
        }

        var different = DrawDifferent(Math.Min(numberOfElements, maxValueOperand), 1, maxValueOperand, except: 0);
        return [.. different, .. Enumerable.Repeat(1, numberOfElements - different.Length)];
    }

    /// <summary>Numbers of the range: all different (the range must hold enough), or else drawn one by one.</summary>
    public static int[] CreateRandomNumbersRange(int numberOfElements, int minValue, int maxValue, bool differentValues)
    {
        return differentValues
            ? MixingIntArray([.. Enumerable.Range(minValue, maxValue - minValue + 1)])[..numberOfElements]
            : [.. Enumerable.Range(0, numberOfElements).Select(_ => Draw(minValue, maxValue))];
    }

    /// <summary>Wrong answers around the right one: all positive, and different from it and from each other.</summary>
    public static int[] CreateRandomNumbersForWrongAnswer(int numberOfValues, int maxValue, int notRepeatValue)
    {
        var right = notRepeatValue;
        var limit = right > maxValue ? (long)maxValue * maxValue : maxValue;
        var (from, to) = right switch
        {
            >= 10 => (right - 9, (int)Math.Min(limit, right + 9)),
            >= 5 => (right - 5, (int)Math.Min(limit, right + 5)),
            0 => (1, (int)Math.Min(limit, 10) + 1),
            _ => (1, (int)Math.Min(limit, 10)),
        };

        // A limit far below the right answer turns the window round.
        var (low, high) = (Math.Max(Math.Min(from, to), 1), Math.Max(from, to));
        while (high - low + 1 - (right >= low && right <= high ? 1 : 0) < numberOfValues)
        {
            high++;
        }

        return DrawDifferent(numberOfValues, low, high, except: right);
    }

    /// <summary>The symbol of a code from 1 up to, but without, the second argument; the first is not used.</summary>
    public static string CreateRandomOperator(int minIndexOperator, int maxIndexOperator) =>
        CreateRandomOperatorBetween(Operation.Plus, maxIndexOperator);

    /// <summary>The symbol of a code from the first argument up to, but without, the second.</summary>
    public static string CreateRandomOperatorBetween(int minIndexOperator, int maxIndexOperator) =>
        TranslateOperatorCodeToOperatorString(Draw(minIndexOperator, maxIndexOperator - 1));

    public static int[] CreateRandomOperatorsForWrongAnswer(int numberOperators) =>
        numberOperators == 2 ? [1, 1, 2, 2] : [1, 2, 3, 4];

    public static int[] MixingIntArray(int[] incomingData) => Mix(incomingData);

    public static object[] MixingObjectArray(object[] incomingData) => Mix(incomingData);

    public static List<User> MixingUsersList(List<User> incomingData)
    {
        incomingData.Reshuffle();
        return incomingData;
    }

    private static T[] Mix<T>(T[] items)
    {
        items.Reshuffle();
        return items;
    }

    private static int[] DrawDifferent(int count, int min, int max, int except)
    {
        List<int> drawn = [];
        while (drawn.Count < count)
        {
            var value = Draw(min, max);
            if (value != except && !drawn.Contains(value))
            {
                drawn.Add(value);
            }
        }

        return [.. drawn];
    }
}
