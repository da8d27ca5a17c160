namespace Orbelle;

/// <summary>A level whose table lists the symbols of the operators that it allows.</summary>
public abstract class OperatorListLevel(LevelSetup setup) : GameLevel(setup)
{
    public int maxValueOperand => Row.MaxValueOperand;

    protected abstract (string Operators, int MaxValueOperand) Row { get; }

    /// <summary>The code of one of the allowed operators.</summary>
    public int DrawOperator() =>
        SecondaryFunctions.TranslateOperatorStringToOperatorCode(SecondaryFunctions.Pick(Row.Operators.Split(' ')));
}
