namespace Orbelle;

/// <summary>Lights some of the numbers from 1 to 9, to add up.</summary>
public sealed class ShiningNumbersInterfacePlaceholder(GameManager game) : TaskPlaceholder(game, "Shining numbers")
{
    public override ShiningGrid Area => Screen.screen_Matrix3x3;

    protected override string Ask(TaskCreator task, GameLevel level)
    {
        Area.SetScreenMatrix3x3Values(task.selectedNumbers);
        OfferNumbers(task);
        return string.Join(" + ", task.selectedNumbers);
    }
}
