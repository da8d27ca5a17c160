/*
 * Splits a task such as 7 + 5 into three texts that the display area moves at each OnStep call,
 * while the answers offer its result.
 */
namespace Orbelle;

/// <summary>Lets the three pieces of an operation drift about.</summary>
public sealed class MovingNumbersInterfacePlaceholder(GameManager game) : TaskPlaceholder(game, "Moving numbers")
{
    public override MovingNumberScreen Area => Screen.screen_MovingNumber;

    protected override string Ask(TaskCreator task, GameLevel level)
    {
        string[] pieces = [$"{task.firstOperand}", Symbol(task.currentOperatorCode), $"{task.secondOperand}"];
        Area.Show(pieces);
        OfferNumbers(task);
        // Joined with spaces, the pieces become one line for the log.
        return string.Join(' ', pieces);
    }

    protected override void OnStep() => Area.MoveTxtObj();
}
