using System.Diagnostics;
using static Orbelle.SecondaryFunctions;

namespace Orbelle;

// Taking a press and judging it. The question screen leaves here what the answer is compared with.
public sealed partial class GameManager
{
    private readonly string[] correctAnswerTwoValues = ["", ""];
    private int answersGiven;

    /// <summary>A press counts only while this is set.</summary>
    public bool acceptAnswer { get; set; }

    /// <summary>A developer's switch: the chosen level and all later ones play themselves.</summary>
    public bool autoAnswer { get; set; }

    /// <summary>The right number, or the code of the right operator or pair of operators.</summary>
    public int correctAnswerForTask { get; set; }

    public ResponseDataType currentResponseDataType { get; set; }

    /// <summary>The presses that make one answer: two in "Equation", otherwise one.</summary>
    public int numberOfCorrectAnswers { get; set; } = 1;

    /// <summary>The operator of an equation; in a challenge, the right answer.</summary>
    public string currentOperator { get; set; } = "";

    /// <summary>The question as the answer log records it.</summary>
    public string currentQuestion { get; set; } = "";

    /// <summary>The options as the answer log records them.</summary>
    public string[] stringAnswers { get; set; } = [];

    public AnswerKey? SelectedAnswerObject { get; private set; }

    /// <summary>Whether two answers are the same but for capitals and the space around them.</summary>
    public static bool IsSameAnswer(string one, string other) =>
        string.Equals(one.Trim(), other.Trim(), StringComparison.OrdinalIgnoreCase);

    public void SetButtonsText(string value_1, string value_2, string value_3, string value_4) =>
        gameScreen.AnswersPanel.Offer(value_1, value_2, value_3, value_4);

    public void ButtonSelectAnswerHandler(AnswerKey nameButton)
    {
        if (!acceptAnswer)
        {
            return;
        }

        SelectedAnswerObject = nameButton;
        acceptAnswer = false;
        try
        {
            WinCheckLevel(correctAnswerForTask);
        }
        catch (Exception error)
        {
            Application.Current.Report(error);
            answersGiven = 0;
            acceptAnswer = IsPlaying && answerSequence is not { IsRunning: true };
        }
    }

    /// <summary>
    /// Judges the pressed key against <paramref name="answer"/>; true when that completes a right answer.
    /// </summary>
    public bool WinCheckLevel(int answer)
    {
        if (autoAnswer)
        {
            calculateCorrectAnswer();
            return true;
        }

        var label = SelectedAnswerObject?.Text ?? "";
        if (label.Length == 0)
        {
            NLog.Error("Error in program logic");
            acceptAnswer = true;
            return false;
        }

        switch (numberOfCorrectAnswers == 2 ? JudgeEquation(label, answer) : Judge(label, ExpectedText(answer)))
        {
            case true:
                calculateCorrectAnswer();
                return true;
            case false:
                CountWrongAnswer();
                return false;
            default:
                acceptAnswer = true;
                return false;
        }
    }

    /// <summary>Writes a pressed number into the first gap of the equation, or into the one that is left.</summary>
    public void ForEquationGame_SetValueOnScreen(int numberValue, string value) =>
        gameScreen.screen_SimpleScreen.FillGap(value, every: numberValue != 1);

    private string ExpectedText(int answer) => isChallange ? currentOperator : currentResponseDataType switch
    {
        ResponseDataType.stringType => TranslateOperatorCodeToOperatorString(answer),
        ResponseDataType.doubleOperatorType => TranslateDoubleOperatorCodeToString(answer),
        _ => $"{answer}",
    };

    private bool Judge(string label, string expected)
    {
        var correct = IsSameAnswer(label, expected);
        gameStateAnswers.questionsAndAnswers.Add(new()
        {
            question = currentQuestion,
            correctAnswer = expected,
            userAnswer = label,
            answers = stringAnswers,
            correct = correct,
            totaltime = Now - questionTime,
        });
        gameStateAnswers.totalCorrectAnswers += correct ? 1 : 0;
        gameStateAnswers.totalWrongtAnswers += correct ? 0 : 1;
        return correct;
    }

    /// <summary>
    /// Any two numbers that make the equation true are right; null after the first of them. The answer log has room for
    /// one press a question, so it leaves equations out.
    /// </summary>
    private bool? JudgeEquation(string label, int result)
    {
        correctAnswerTwoValues[answersGiven++] = label;
        ForEquationGame_SetValueOnScreen(answersGiven, label);
        if (answersGiven == 1)
        {
            Click();
            return null;
        }

        answersGiven = 0;
        var numbers = Array.ConvertAll(correctAnswerTwoValues, int.Parse);
        return new Operation(numbers[0], TranslateOperatorStringToOperatorCode(currentOperator), numbers[1])
            .Gives(result);
    }

    [Conditional("DEBUG")]
    private void ShowDebugAnswer()
    {
        gameScreen.Answer.Active = AppSettings.isDebug;
        gameScreen.Answer.Text = ExpectedText(correctAnswerForTask);
    }
}
