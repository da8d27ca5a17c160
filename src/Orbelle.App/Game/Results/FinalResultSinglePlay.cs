namespace Orbelle;

/// <summary>The result of a solo game or a challenge: the numbers count up, and then the stars light.</summary>
public sealed class FinalResultSinglePlay : FinalResult
{
    public required Label Praise { get; init; }

    public required Label GameName { get; init; }

    /// <summary>What stands in the place of the stars in the modes that give none.</summary>
    public required SceneObject Trophy { get; init; }

    public required Image Mascot { get; init; }

    public required SumScoreManager TotalPoints { get; init; }

    public required Button RepeatBtn { get; init; }

    public required Button nextLevelBtn { get; init; }

    public void startResult(
        PlayerDataManager playerDataManager, int totalLevelsInSelectedGame, double diffInSeconds, string gameName,
        Action callBack, string currentNameGameType, bool isSingleGame, int Gamemode)
    {
        var (result, mode) = (GameManager.ResultOf(playerDataManager, diffInSeconds), (GAME_MODE)Gamemode);
        var givesStars = mode is GAME_MODE.Q10 or GAME_MODE.TimeMode;
        var isChallenge = currentNameGameType == GameManager.ChallengeName;
        RepeatBtn.Active = isSingleGame && !isChallenge;
        RepeatBtn.Enabled = nextLevelBtn.Enabled = !Guide.inProcess();
        (Award.Owner.Active, Trophy.Active, GameName.Text) = (givesStars, !givesStars, gameName);
        Greet(result);
        Open(callBack);

        Counters.NoOfAnsweredQuestions.Aim(
            result.questionsAns, mode == GAME_MODE.Q10 ? totalLevelsInSelectedGame : null);
        Counters.Aim(result);
        Counters.Points.soundCountInterval = SlowTicks;
        TotalPoints.Aim(playerDataManager.getPoints(currentNameGameType)[1]);
        Award.Prepare(result.stars, inGems: !isSingleGame);
        Award.hasEffects = result.stars >= StarRow.Most;
        TotalPoints.endAction = () => Award.Reveal(Cheer);
        SumScoreManager.Chain(
            [Counters.NoOfAnsweredQuestions], [Counters.AvgTimePerQuestion], [Counters.CorrectAnsweres],
            [Counters.WrongAnswers], [Counters.TotalTime], [Counters.Points], [TotalPoints]);
        Counters.NoOfAnsweredQuestions.startCounter();
    }

    public void exitResult()
    {
        Guide.check_Step(StepByStepGuid.STEP_GAME_SINGLE_RESULT_EXIT);
        Owner.Active = false;
        callBack?.Invoke();
    }

    private void Greet(OnLineGame result)
    {
        var wentWell = result.stars > 0 || result.correctAns > result.wrongAns;
        Praise.Text = result.stars >= StarRow.Most ? "Fantastic," : wentWell ? "Well played," : "Good try,";
        Mascot.Picture = Application.Current.Resources.FindPicture(wentWell ? "art/mascot-happy" : "art/mascot-waving");
    }

    /// <summary>The mascot hops once for every star.</summary>
    private void Cheer()
    {
        var hops = Award.ea;
        Celebrate(hops);
        Run(Tween.Over(0.45f * hops, t => Mascot.Offset = new(0, -110 * Math.Abs(MathF.Sin(t * hops * MathF.PI)))));
    }
}
