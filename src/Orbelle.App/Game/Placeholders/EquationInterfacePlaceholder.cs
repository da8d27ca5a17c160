/*
 * Shows an equation with both operands missing and offers numbers to fill them.
 */
namespace Orbelle;

/// <summary>Asks for both operands, one press each.</summary>
public sealed class EquationInterfacePlaceholder(GameManager game) : TaskPlaceholder(game, "Equation")
{
    protected override int Presses => 2;

    protected override string Ask(TaskCreator task, GameLevel level)
    {
        gameManager.currentOperator = Symbol(task.currentOperatorCode);
        // The result is given as the right answer, not a particular pair of operands.
        Offer(task.correctResult, Shuffled(task.Answers));
        return Write($"{SumLabel.Gap} {gameManager.currentOperator} {SumLabel.Gap} = {task.correctResult}");
    }
}
