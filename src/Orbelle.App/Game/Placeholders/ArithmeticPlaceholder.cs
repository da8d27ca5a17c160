/*
 * Shows two operands and the operator between them, and asks for the result. The five games at the
 * end share this one Ask and differ only in the name they pass down.
 */
namespace Orbelle;

/// <summary>Asks for the result of one operation.</summary>
public abstract class ArithmeticPlaceholder(GameManager manager, string gameName) : TaskPlaceholder(manager, gameName)
{
    protected override string Ask(TaskCreator task, GameLevel level)
    {
        OfferNumbers(task);
        // The right result goes first in the log, ahead of the wrong ones.
        LogOptions(task.incorrectAnswers.Prepend(task.correctResult));
        // Operands 7 and 5 with the symbol + give "7 + 5 = ?".
        return Write($"{task.firstOperand} {Symbol(task.currentOperatorCode)} {task.secondOperand} = ?");
    }
}

public sealed class CalculationInterfacePlaceholder(GameManager game) : ArithmeticPlaceholder(game, "Calculation");

public sealed class AdditionInterfacePlaceholder(GameManager game) : ArithmeticPlaceholder(game, "Addition");

public sealed class SubstractionInterfacePlaceholder(GameManager game) : ArithmeticPlaceholder(game, "Substraction");

public sealed class MultiplicationInterfacePlaceholder(GameManager game)
    : ArithmeticPlaceholder(game, "Multiplication");

public sealed class DivisionInterfacePlaceholder(GameManager game) : ArithmeticPlaceholder(game, "Division");
