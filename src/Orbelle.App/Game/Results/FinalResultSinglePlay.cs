/*
 * Presents the result of a game played without an opponent beside it. startResult chooses between
 * stars and trophy by the mode, sets the counters' targets and chains them, with TotalPoints at
 * the end. Its end action then leads to Cheer, once the stars are revealed, or to ShowOffTrophy.
 * DelayKeys has to follow startResult, which switches the keys on and would undo the delay.
 */
namespace Orbelle;

/// <summary>The result of a solo game or a challenge: the numbers count up, and then the stars light.</summary>
public sealed class FinalResultSinglePlay : FinalResult
{
    private const float KeysDelay = 0.8f;

    public required Label Praise { get; init; }

    public required Label GameName { get; init; }

    /// <summary>What stands in the place of the stars in the modes that give none.</summary>
    public required SceneObject Trophy { get; init; }

    public required Party Party { get; init; }

    public required SceneObject Keys { get; init; }

    public required SumScoreManager TotalPoints { get; init; }

    public required Button RepeatBtn { get; init; }

    public required Button nextLevelBtn { get; init; }

    public void startResult(
        PlayerDataManager playerDataManager, int totalLevelsInSelectedGame, double diffInSeconds, string gameName,
        Action callBack, string currentNameGameType, bool isSingleGame, int Gamemode)
    {
        var (result, mode) = (GameManager.ResultOf(playerDataManager, diffInSeconds), (GAME_MODE)Gamemode);
        // Decides three things together: whether the stars or the trophy is shown, and which
        // finale follows the last counter.
        var givesStars = mode is GAME_MODE.Q10 or GAME_MODE.TimeMode;
        var isChallenge = currentNameGameType == GameManager.ChallengeName;
        RepeatBtn.Active = isSingleGame && !isChallenge;
        RepeatBtn.Enabled = nextLevelBtn.Enabled = !Guide.inProcess();
        Award.Owner.Active = givesStars;
        Trophy.Active = !givesStars;
        GameName.Text = gameName;
        Keys.Active = true;
        Open(callBack);
        Greet(result);

        // Only Q10 passes the number of levels along with the answered questions; the other modes
        // pass null.
        Counters.NoOfAnsweredQuestions.Aim(
            result.questionsAns, mode == GAME_MODE.Q10 ? totalLevelsInSelectedGame : null);
        Counters.Aim(result);
        Counters.Points.soundCountInterval = SlowTicks;
        TotalPoints.Aim(playerDataManager.getMainStatistics().totalPoints);
        Award.Prepare(result.stars, inGems: !isSingleGame);
        Award.hasEffects = result.stars >= StarRow.Most;
        // Must be set before the counting starts. Cheer is handed to Reveal as its callback, so
        // the confetti waits for the stars.
        TotalPoints.endAction = givesStars ? () => Award.Reveal(Cheer) : () => ShowOffTrophy(result);
        SumScoreManager.Chain(
            [Counters.NoOfAnsweredQuestions], [Counters.AvgTimePerQuestion], [Counters.CorrectAnsweres],
            [Counters.WrongAnswers], [Counters.TotalTime], [Counters.Points], [TotalPoints]);
        Counters.NoOfAnsweredQuestions.startCounter();
    }

    /// <summary>Keeps the keys away for a moment, so that a click meant for an answer cannot land on them.</summary>
    public void DelayKeys()
    {
        Keys.Active = false;
        After(KeysDelay, () => Keys.Active = true);
    }

    /// <summary>
    /// Unlike a duel's exit, this one reports the step to the guide and still runs the callback.
    /// </summary>
    public void exitResult()
    {
        Guide.check_Step(StepByStepGuid.STEP_GAME_SINGLE_RESULT_EXIT);
        Owner.Active = false;
        callBack?.Invoke();
    }

    private void Greet(OnLineGame result)
    {
        // At least one correct answer is required, and then either a star or more right than
        // wrong. With 3 right and 5 wrong, one star makes it "Well played," but no star "Good
        // try,".
        var wentWell = result.correctAns > 0 && (result.stars > 0 || result.correctAns > result.wrongAns);
        var praise = result.stars >= StarRow.Most ? "Fantastic," : "Well played,";
        Praise.Text = wentWell ? praise : "Good try,";
        Party.Prepare(wentWell);
    }

    private void Cheer()
    {
        Celebrate(Award.ea);
        Party.Jump(times: Award.ea);
        // startResult sets hasEffects only when the stars reach StarRow.Most, so the fireworks are
        // kept for a full row.
        if (Award.hasEffects)
        {
            Party.GoWild();
        }
    }

    /// <summary>
    /// The finale without stars: it skips Celebrate, so there is no confetti, and without a correct
    /// answer nothing moves at all.
    /// </summary>
    private void ShowOffTrophy(OnLineGame result)
    {
        if (result.correctAns > 0)
        {
            Trophy.Pop(1.5f, 0.5f);
            Party.Shine();
            Party.Jump(times: 3);
        }
    }
}
