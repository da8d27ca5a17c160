using static Orbelle.SecondaryFunctions;

namespace Orbelle;

/// <summary>"Choose a symbol": find the operator. The screen takes away any other symbol that fits.</summary>
public sealed class ChooseASymbolTaskCreator : TaskCreator
{
    public ChooseASymbolTaskCreator(ChooseASymbolLevels level)
    {
        Ask(Operation.ForLevel(level, Draw(1, level.maxOperatorCode), 1, level.maxValueOperand));
        incorrectAnswers = CreateRandomOperatorsForWrongAnswer(4);
    }
}
