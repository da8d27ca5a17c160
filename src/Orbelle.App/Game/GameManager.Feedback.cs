/*
 * Carries the game from a judged answer to the next question or the end. WinCheckLevel calls
 * calculateCorrectAnswer or CountWrongAnswer, which update the counters at once and then start a
 * routine kept in answerSequence. The routine blinks the top bar and hands over to GoOn, which
 * reports a duel's answer and then calls finishGame or CreateGame. With autoAnswer on,
 * AnswerNextByItself replaces the routine.
 */
using static Orbelle.SecondaryFunctions;

namespace Orbelle;

// What follows a judged answer: points or a lost star, a moment to see it, and then the next question or the end.
public sealed partial class GameManager
{
    private const float BlinkSeconds = 0.4f;

    /// <summary>
    /// After an error, ButtonSelectAnswerHandler looks here: while the routine runs, it does not
    /// open the keys again, since GoOn will still move the game on.
    /// </summary>
    private Routine? answerSequence;

    public void calculateCorrectAnswer()
    {
        var seconds = Now - questionTime;
        bestTime = Math.Min(bestTime, seconds);
        // Stays null in a challenge, which gives prizes and no points.
        int? points = null;
        if (isChallange)
        {
            // Question numbers start at 1 and the list at 0, so question 1 reads entry 0.
            CollectPrizes(challange.questions[currentQuestionNumber - 1]);
        }
        else
        {
            points = CollectPoints(seconds);
        }

        playerDataManager.numberCorrectAnswersForWholeLevel++;
        if (autoAnswer)
        {
            AnswerNextByItself();
            return;
        }

        SelectedAnswerObject?.AnswerEffect(correct: true, points);
        gameScreen.Companion.React(correct: true);
        gameScreen.screen_SimpleScreen.Solve(SelectedAnswerObject?.Text ?? "");
        answerSequence = Run(BlinkForCorrect());
    }

    public void RaitingStarsMinusOne()
    {
        // Stops at 0, the value at which GoOn ends a WrongMode game.
        playerDataManager.currentScoreLevel = Math.Max(0, playerDataManager.currentScoreLevel - 1);
        gameScreen.starParentObject.LoseOne();
    }

    /// <summary>Sets the pace of the bar for an accepted answer.</summary>
    public void answerAccpted()
    {
        // Outside WrongMode only the step changes; in WrongMode the bar is also reset and started
        // again.
        if (game.mode != GAME_MODE.WrongMode)
        {
            timeBar.SetStep(0.009f);
            return;
        }

        timeBar.ResetScrollBar();
        timeBar.SetStep(0.05f);
        timeBar.StartScrollBar();
    }

    private int CollectPoints(double seconds)
    {
        // Comes before the points are worked out, so the IsEmpty passed to InMode describes the
        // bar after this call.
        timeBar.extraTime();
        var most = playerDataManager.getGameMaximumPoints(currentNameGameType);
        var earned = AnswerPoints.ForSpeed(most, levelNumberForInterPlaceholder, timeBar.step, seconds);
        // The caller raises this counter only after this method returns, so the first right answer
        // of a level sees 0.
        var rightBefore = playerDataManager.numberCorrectAnswersForWholeLevel;
        var points = AnswerPoints.InMode(game.mode, earned, rightBefore, currentQuestionNumber, timeBar.IsEmpty);
        playerDataManager.numberOfPoints += points;
        gameScreen.PlayPointsSumManager.addStarPoints(points);
        Sound.PlaySound(Sound.sound_Score_Point_Added);
        return points;
    }

    private void CountWrongAnswer()
    {
        SelectedAnswerObject?.AnswerEffect(correct: false);
        gameScreen.Companion.React(correct: false);
        PointOutRightAnswer();
        Sound.PlaySound(Sound.sound_incorrectAnswer);
        RaitingStarsMinusOne();
        playerDataManager.numberWrongAnswersForWholeLevel++;
        answerSequence = Run(BlinkForError());
    }

    // No single key answers an equation, and a challenge takes its time to show what was right.
    private void PointOutRightAnswer()
    {
        if (numberOfCorrectAnswers == 1 && !isChallange)
        {
            // Unlike Judge, this compares the text exactly. If no key matches, nothing is pointed
            // out.
            gameScreen.AnswersPanel.Keys.FirstOrDefault(key => key.Text == ExpectedText(correctAnswerForTask))
                ?.PointOut();
        }
    }

    private IEnumerable<Wait> BlinkForCorrect()
    {
        yield return Wait.For(Blink("green"));
        GoOn(correct: true);
    }

    private IEnumerable<Wait> BlinkForError()
    {
        timeBar.removeTime();
        yield return Wait.For(Blink("red"));
        if (isChallange)
        {
            yield return Wait.For(ShowRightAnswer());
        }

        GoOn(correct: false);
    }

    private IEnumerable<Wait> Blink(string colour)
    {
        // The finally block restores the colour even if the sequence is disposed during the wait.
        try
        {
            gameScreen.gameScreen_TopBar.Colour = GetColorForGame(colour);
            yield return Wait.Seconds(BlinkSeconds);
        }
        finally
        {
            gameScreen.gameScreen_TopBar.Colour = GetColorForGame("light blue bg");
        }
    }

    private void GoOn(bool correct)
    {
        // Reported before the end is tested, so that the last answer of a duel is sent as well.
        if (!IsStandAlone)
        {
            ReportAnswer(correct);
        }

        var outOfLives = game.mode == GAME_MODE.WrongMode && playerDataManager.currentScoreLevel == 0;
        // With a fixed length of 10, question 9 leads to another and question 10 ends the game.
        // Without a fixed length, only running out of lives ends it here.
        if (outOfLives || (HasFixedLength && currentQuestionNumber >= totalLevelsInSelectedGame))
        {
            finishGame();
        }
        else
        {
            CreateGame(currentStageNumber);
        }
    }

    private void AnswerNextByItself()
    {
        // With no wrong answer, a game of lives would never end.
        if (game.mode == GAME_MODE.WrongMode)
        {
            return;
        }

        if (currentQuestionNumber < totalLevelsInSelectedGame)
        {
            CreateGame(currentStageNumber);
            // WinCheckLevel comes back to this method through calculateCorrectAnswer, so a level
            // is played by recursion, one round deeper for each question.
            WinCheckLevel(correctAnswerForTask);
            return;
        }

        finishGame();
        // finishGame shows no solo result while autoAnswer is on, so the next level can follow
        // directly; nextLevel does nothing if there is none.
        nextLevel();
    }
}
