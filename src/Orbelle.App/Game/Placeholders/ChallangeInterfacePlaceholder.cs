/*
 * Plays a challenge from its written questions instead of drawn tasks. PrepareWork only reports
 * how many there are; each StartWork moves the question counter on and shows that question.
 */
namespace Orbelle;

/// <summary>Shows the questions that a player wrote, each with its prizes and its answers in a new order.</summary>
public sealed class ChallangeInterfacePlaceholder(GameManager game)
    : InterfacePlaceholder(game, GameManager.ChallengeName)
{
    public override void PrepareWork() => gameManager.totalLevelsInSelectedGame = gameManager.challange.questions.Count;

    public override void StartWork()
    {
        Assign(StringsForTasks.Challange_Assignment);
        // Must come before the lookup: the counter is 0 when a game starts, so the first call
        // makes it 1 and reads index 0.
        gameManager.updateCurrentQuestionNo();
        var question = gameManager.challange.questions[gameManager.currentQuestionNumber - 1];
        // A mixed order of 2, 0, 3, 1 puts Answers[2] on the first key. The question needs four
        // answers.
        var labels = Array.ConvertAll(
            SecondaryFunctions.MixingIntArray([0, 1, 2, 3]), index => question.Answers[index].answer.Trim());
        gameManager.numberOfCorrectAnswers = 1;
        // Trimmed like the labels, so stray spaces cannot keep the right key from matching.
        gameManager.currentOperator = question.correctAnswer.Trim();
        gameManager.currentQuestion = question.question.Trim();
        gameManager.stringAnswers = labels;
        gameManager.SetChallangeButtonsText(labels[0], labels[1], labels[2], labels[3], gameManager.currentOperator);
        Screen.screen_SimpleScreen.ShowWords(gameManager.currentQuestion.Replace('/', '÷'));
        Screen.Prizes.Offer(question);
    }
}
