using System.Globalization;
using Orbelle.Realtime;

namespace Orbelle;

// What each player of a duel sees of the other's answers.
public sealed partial class GameManager
{
    private Routine? opponentFlash;
    private int opponentAnswers;
    private double opponentHeardAt;

    /// <summary>The share of the questions that the opponent has answered.</summary>
    public float OpponentProgress => (float)opponentAnswers / Math.Max(1, totalLevelsInSelectedGame);

    /// <summary>The seconds since the opponent's last answer, or else since the start.</summary>
    public double OpponentSilence => Now - opponentHeardAt;

    /// <summary>Takes the opponent's bar away, as in a solo game.</summary>
    public void changeMyBarPosition() => gameScreen.oppPanel.Active = false;

    private void MeetOpponent()
    {
        opponentAnswers = 0;
        opponentHeardAt = Now;
        gameScreen.text_opp_name.Text = Opponent.FullName;
        ShowOpponentAt(1);
    }

    private void ReportAnswer(bool correct)
    {
        if (!Guide.inProcess())
        {
            Backend.updateCurrentQuestionNo(currentQuestionNumber + 1, isHost, correct);
        }
    }

    private void OnOpponentAnswered(Snapshot answer)
    {
        if (answer.Value.Kind == NodeKind.True)
        {
            playerDataManager.opp_numberCorrectAnswersForWholeLevel++;
        }
        else
        {
            playerDataManager.opp_numberWrongAnswersForWholeLevel++;
        }

        playerDataManager.numberAnswerdQuestions++;
        opponentAnswers = opponentAnswers + 1;
        opponentHeardAt = Now;
        if (int.TryParse(answer.Key, NumberStyles.None, CultureInfo.InvariantCulture, out var next)
            && next < totalLevelsInSelectedGame)
        {
            ShowOpponentAt(next);
        }

        opponentFlash?.Stop();
        opponentFlash = Run(updateOpp());
    }

    private void ShowOpponentAt(int question) =>
        gameScreen.text_oppCurrentQuestionNo.Text = $"{question}/{totalLevelsInSelectedGame}";

    private IEnumerable<Wait> updateOpp()
    {
        gameScreen.oppPanel.Colour = SecondaryFunctions.GetColorForGame("green");
        yield return Wait.Seconds(BlinkSeconds);
        gameScreen.oppPanel.Colour = SecondaryFunctions.GetColorForGame("dark blue bg");
    }
}
