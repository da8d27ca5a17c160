namespace Orbelle;

/// <summary>Asks for the operator. A second symbol that would fit as well is not offered.</summary>
public sealed class ChooseASymbolInterfacePlaceholder(GameManager game) : TaskPlaceholder(game, "Choose a symbol")
{
    /// <summary>For each operator code, the range of codes that may stand in for it.</summary>
    private static readonly (int Code, int From, int To)[] StandIns = [(1, 2, 4), (2, 3, 4), (3, 1, 2), (4, 1, 3)];

    protected override ResponseDataType Response => ResponseDataType.stringType;

    protected override string Ask(TaskCreator task, GameLevel level)
    {
        var codes = Array.ConvertAll(StandIns, slot => IsRival(task, slot.Code)
            ? SecondaryFunctions.Draw(slot.From, slot.To)
            : slot.Code);
        Offer(task.currentOperatorCode, Array.ConvertAll(SecondaryFunctions.MixingIntArray(codes), Symbol));
        LogOptions(codes);
        return Write($"{task.firstOperand} ? {task.secondOperand}={task.correctResult}");
    }

    // A division with a remainder counts too, since a young child may have learnt to drop it.
    private static bool IsRival(TaskCreator task, int code) => code != task.currentOperatorCode
        && task.correctResult == (code == Operation.Divide && task.secondOperand == 0
            ? 0
            : new Operation(task.firstOperand, code, task.secondOperand).Result);
}
