/*
 * Fills a grid with one repeated number and a few others, and asks for the sum of them all.
 */
namespace Orbelle;

/// <summary>Scatters many copies of one number, and a few of another, to add up.</summary>
public sealed class GroupCountingInterfacePlaceholder(GameManager game) : TaskPlaceholder(game, "Group counting")
{
    public override NumberGrid Area => Screen.screen_Matrix6x6;

    protected override string Ask(TaskCreator task, GameLevel level)
    {
        // Five copies of 3 with others 7, 8 and 9 and a limit of 2 give 3, 3, 3, 3, 3, 7, 8.
        var values = Enumerable.Repeat(task.primaryOperand, task.numberOfPrimaryOperands)
            .Concat(task.secondaryOperands.Take(((GroupCountingLevels)level).numberDifferentOperandsOnScreen));
        Area.Scatter([.. values.Select(value => (value, Theme.Text, GroundOf(value)))]);
        OfferNumbers(task);
        // Read after Scatter, so that it reflects what the grid now holds.
        return string.Concat(Area.Texts);

        SKColor GroundOf(int value) => value == task.primaryOperand ? Theme.Green : Theme.Purple;
    }
}
