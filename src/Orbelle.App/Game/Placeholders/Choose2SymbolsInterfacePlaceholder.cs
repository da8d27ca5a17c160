namespace Orbelle;

/// <summary>Asks for both operators of an equation.</summary>
public sealed class Choose2SymbolsInterfacePlaceholder(GameManager game) : TaskPlaceholder(game, "Choose 2 symbols")
{
    protected override ResponseDataType Response => ResponseDataType.doubleOperatorType;

    protected override string Ask(TaskCreator task, GameLevel level)
    {
        const string gap = SimpleScreen.Gap;
        string[][] pairs = [task.leftBtValue, task.rightBtValue, task.topBtValue, task.downBtValue];
        Offer(task.operatorsCodes, Array.ConvertAll(pairs, pair => string.Concat(pair)));
        return Write(
            $"{task.firstOperand} {gap} {task.secondOperand} {gap} {task.thirdOperand} = {task.correctResult}");
    }
}
