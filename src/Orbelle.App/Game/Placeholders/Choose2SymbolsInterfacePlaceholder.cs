/*
 * Shows three operands and a result with two gaps, and offers four keys that each hold a pair of
 * operators.
 */
namespace Orbelle;

/// <summary>Asks for both operators of an equation.</summary>
public sealed class Choose2SymbolsInterfacePlaceholder(GameManager game) : TaskPlaceholder(game, "Choose 2 symbols")
{
    /// <summary>
    /// The right answer is a two-digit code, one digit for each operator, and has to become two
    /// symbols to be compared with a key.
    /// </summary>
    protected override ResponseDataType Response => ResponseDataType.doubleOperatorType;

    protected override string Ask(TaskCreator task, GameLevel level)
    {
        const string gap = SumLabel.Gap;
        var (left, right) = (string.Concat(task.leftBtValue), string.Concat(task.rightBtValue));
        var (top, down) = (string.Concat(task.topBtValue), string.Concat(task.downBtValue));
        // The keys go in as left, right, top, down, which is not the order of the log below.
        Offer(task.operatorsCodes, [left, right, top, down]);
        LogOptions([left, top, right, down]);
        return Write(
            $"{task.firstOperand} {gap} {task.secondOperand} {gap} {task.thirdOperand} = {task.correctResult}");
    }
}
