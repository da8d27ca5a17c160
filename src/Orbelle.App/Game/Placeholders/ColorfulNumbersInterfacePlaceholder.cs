/*
 * Scatters the numbers of all four colours over the grid, while the assignment and the frame name
 * the one colour to add up. The task chooses that colour by name, and the Colours table links the
 * name to its text and its numbers.
 */
using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>Scatters numbers in several colours and names the one to add up.</summary>
public sealed class ColorfulNumbersInterfacePlaceholder(GameManager game) : TaskPlaceholder(game, "Colorful numbers")
{
    /// <summary>
    /// The name serves twice: it is matched with the task's choice and passed to GetColorForGame,
    /// so it must suit both.
    /// </summary>
    private static readonly (string Name, string Assignment, Func<TaskCreator, int[]> Numbers)[] Colours =
    [
        ("red", StringsForTasks.ColorfulNumbers_Assignment_Red, task => task.redNumbers),
        ("yellow", StringsForTasks.ColorfulNumbers_Assignment_Yellow, task => task.yellowNumbers),
        ("green", StringsForTasks.ColorfulNumbers_Assignment_Green, task => task.greenNumbers),
        ("blue", StringsForTasks.ColorfulNumbers_Assignment_Blue, task => task.blueNumbers),
    ];

    public override NumberGrid Area => Screen.screen_Matrix6x4_Txt;

    protected override string Ask(TaskCreator task, GameLevel level)
    {
        // Without a match, Find returns an empty tuple whose Name and Numbers are both null, hence
        // the null checks here and in the last line.
        var asked = Array.Find(Colours, colour => colour.Name == task.selectedColorForCountingName);
        if (asked.Name is null)
        {
            Assign("Error: incorrect value");
        }
        else
        {
            Area.Frame = GetColorForGame(asked.Name);
            Assign(asked.Assignment, Area.Frame);
        }

        // Each number keeps its own colour, including those not asked for, which are there to
        // distract.
        var numbers =
            from colour in Colours
            from value in colour.Numbers(task)
            select (value, GetColorForGame(colour.Name), SKColors.Transparent);
        Area.Scatter([.. numbers]);
        OfferNumbers(task);
        // Red numbers 3 and 5 give "red: 3 + 5".
        return $"{asked.Name}: {string.Join(" + ", asked.Numbers?.Invoke(task) ?? [])}";
    }
}
