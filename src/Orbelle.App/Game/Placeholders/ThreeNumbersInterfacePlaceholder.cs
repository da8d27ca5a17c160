/*
 * Puts three operands and two operators on one line, such as "8 + 3 - 2 = ?", and offers the
 * result among wrong ones.
 */
namespace Orbelle;

/// <summary>Asks for the result of two operations.</summary>
public sealed class ThreeNumbersInterfacePlaceholder(GameManager game) : TaskPlaceholder(game, "Three numbers")
{
    protected override string Ask(TaskCreator task, GameLevel level)
    {
        var (first, second) = (Symbol(task.currentFirstOperatorCode), Symbol(task.currentSecondOperatorCode));
        OfferNumbers(task);
        return Write($"{task.firstOperand} {first} {task.secondOperand} {second} {task.thirdOperand} = ?");
    }
}
