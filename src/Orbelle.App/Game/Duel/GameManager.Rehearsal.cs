namespace Orbelle;

// The tutorial's duel, against an opponent who is made up on this device. The server hears nothing of it.
public sealed partial class GameManager
{
    private const int RehearsalQuestions = 5;

    /// <summary>The made-up friend accepts after a second, and the player goes on as their guest.</summary>
    private IEnumerable<Wait> SteoByStepReadyGame()
    {
        yield return Wait.Seconds(1);
        duelSequence = null;
        var friend = Opponent;
        friend.game = new() { type = "Calculation" };
        AcceptFirnedChallangeGame(friend);
    }

    private IEnumerable<Wait> SteoByStepReadyOppReqGame()
    {
        yield return Wait.Seconds(1);
        startGame();
        yield return Wait.For(stepByStepOppRepeate(1));
    }

    /// <summary>A question a second, and a result that is easy to beat.</summary>
    private IEnumerable<Wait> stepByStepOppRepeate(int opStart)
    {
        for (var question = opStart; question <= RehearsalQuestions; question++)
        {
            yield return Wait.Seconds(1);
            ShowOpponentAt(question);
            opponentAnswers = question;
        }

        OppnonentFinsh(new() { points = 10, correctAns = 1, wrongAns = 4, questionsAns = 5, stars = 1, totalTime = 5 });
    }
}
