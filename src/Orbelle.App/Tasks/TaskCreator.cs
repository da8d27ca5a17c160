namespace Orbelle;

/// <summary>
/// One question of any game. Each game's creator derives from it and fills the fields that its game needs; the order
/// of the fields is the order of the keys in a duel's question set.
/// </summary>
public class TaskCreator
{
    // Questions with one operator.
    public int firstOperand;
    public int secondOperand;
    public int currentOperatorCode;

    /// <summary>What the question's expression, sum or count comes to.</summary>
    public int correctResult;

    /// <summary>Three wrong answers; for "Choose a symbol", all four operator codes.</summary>
    public int[] incorrectAnswers = [];

    public string currentOperator = "";

    /// <summary>"Choose a number": 1 hides the first operand, 2 the second.</summary>
    public int operandIndexForHide;

    // "Counting pictures".
    public int numberOfObjectsOnRight;
    public int numberOfObjectsOnLeft;

    /// <summary>"Flashing numbers": the numbers shown one after another.</summary>
    public int[] operands = [];

    // "Colorful numbers".
    public int[] redNumbers = [];
    public int[] yellowNumbers = [];
    public int[] greenNumbers = [];
    public int[] blueNumbers = [];
    public int totalRedNumbers;
    public int totalYellowNumbers;
    public int totalGreenNumbers;
    public int totalBlueNumbers;
    public string selectedColorForCountingName = "";

    /// <summary>1 red, 2 yellow, 3 green, 4 blue.</summary>
    public int selectedColorForCountingIndex;

    /// <summary>"Shining numbers": the numbers of the lit cells.</summary>
    public int[] selectedNumbers = [];

    /// <summary>"Min and Max": the four numbers shown.</summary>
    public int[] numbers = [];

    // "Group counting".
    public int primaryOperand;
    public int numberOfPrimaryOperands;
    public int[] secondaryOperands = [];
    public int sumSecondaryOperands;

    // Questions with two operators.
    public int thirdOperand;
    public int currentFirstOperatorCode;
    public int currentSecondOperatorCode;

    /// <summary>"Equation": the two operands, then two wrong numbers.</summary>
    public int[] Answers = [];

    /// <summary>"Choose 2 symbols": the codes of the right pair as two digits; 12 is "+" then "-".</summary>
    public int operatorsCodes;

    // The stored form holds these, though no question fills them.
    public int maxValueOperand;
    public bool usePlusOperator;
    public bool useMinusOperator;
    public bool useMultiplyOperator;
    public bool useDivideOperator;
    public int totalLevelsInGame;
    public int totalStagesInGame;

    // "Choose 2 symbols": the pair on each button, and the right pair.
    public string[] leftBtValue = [];
    public string[] topBtValue = [];
    public string[] rightBtValue = [];
    public string[] downBtValue = [];
    public int firstOperatorCode;
    public int secondOperatorCode;
    public string firstOperatorString = "";
    public string secondOperatorString = "";

    /// <summary>Makes the operation the question.</summary>
    protected void Ask(Operation operation)
    {
        (firstOperand, currentOperatorCode, secondOperand) = operation;
        correctResult = operation.Result;
    }

    /// <summary>Draws three wrong answers around <see cref="correctResult"/>.</summary>
    protected void OfferWrongAnswers(int maxValue) =>
        incorrectAnswers = SecondaryFunctions.CreateRandomNumbersForWrongAnswer(3, maxValue, correctResult);
}
