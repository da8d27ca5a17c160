namespace Orbelle;

/// <summary>Shows four numbers, of which the largest and the smallest count.</summary>
public sealed class MinAndMaxInterfacePlaceholder(GameManager game) : TaskPlaceholder(game, "Min and Max")
{
    public override CrossScreen Area => Screen.screen_Cross;

    protected override string Ask(TaskCreator task, GameLevel level)
    {
        Area.Show(task.numbers, Symbol(task.currentOperatorCode));
        OfferNumbers(task);
        return string.Join(',', task.numbers);
    }
}
