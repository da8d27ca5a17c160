/*
 * Hides one operand of a finished sum and asks for it, with the result in view.
 */
namespace Orbelle;

/// <summary>Asks for a hidden operand.</summary>
public sealed class ChooseANumberInterfacePlaceholder(GameManager game) : TaskPlaceholder(game, "Choose a number")
{
    protected override string Ask(TaskCreator task, GameLevel level)
    {
        // Only 1 hides the first operand; any other value hides the second. For 3 + 4 = 7 that
        // gives "?+4=7" or "3+?=7".
        var (symbol, hidesFirst) = (Symbol(task.currentOperatorCode), task.operandIndexForHide == 1);
        OfferNumbers(task, hidesFirst ? task.firstOperand : task.secondOperand);
        LogOptions(task.incorrectAnswers.Append(gameManager.correctAnswerForTask));
        return Write(hidesFirst
            ? $"?{symbol}{task.secondOperand}={task.correctResult}"
            : $"{task.firstOperand}{symbol}?={task.correctResult}");
    }
}
