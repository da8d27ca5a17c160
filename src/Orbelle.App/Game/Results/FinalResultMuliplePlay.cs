/*
 * Fills in a duel's result for both players, then lets the numbers count and the gems appear.
 * startResult sets names, avatars, verdicts and the counters' targets, links the counters into a
 * chain and starts the first one. The action at the end of ALLTotalTime reveals both gem rows and
 * sets off a single celebration. exitResult closes the screen, and either finishes the guide or
 * runs the callback that Open kept.
 */
namespace Orbelle;

/// <summary>The result of a duel: both players' numbers count up side by side, and the gems decide.</summary>
public sealed class FinalResultMuliplePlay : FinalResult
{
    public required Label opp_Name { get; init; }

    public required ResultCounters OpponentCounters { get; init; }

    public required starFxController OpponentAward { get; init; }

    public required Label playerWinTxt { get; init; }

    public required Label opp_PlayerWinText { get; init; }

    public required Image PlayerAvatar { get; init; }

    public required Image OpponentAvatar { get; init; }

    /// <summary>Says which duels <see cref="TotalTimePerMode"/> adds up.</summary>
    public required Label GameTotalCaption { get; init; }

    /// <summary>The player's points in every duel of this game in this play mode, not in this duel alone.</summary>
    public required SumScoreManager TotalTimePerMode { get; init; }

    /// <summary>All the player's points.</summary>
    public required SumScoreManager ALLTotalTime { get; init; }

    /// <summary>The opponent's result is <paramref name="onLineGame"/>, which holds their time too.</summary>
    public void startResult(
        PlayerDataManager playerDataManager, int totalLevelsInSelectedGame, double diffInSeconds, string gameName,
        double opp_diffInSeconds, OnLineGame onLineGame, Action? callBack)
    {
        // The player's result takes the same form as the opponent's, so ShowSide can serve both
        // sides with the two results swapped.
        var own = GameManager.ResultOf(playerDataManager, diffInSeconds);
        // The opponent may be null; the name is then empty, and the avatar is looked up with an
        // empty key.
        var opponent = AppManager.PLAY_CONTROLLER.opponentUser;
        opp_Name.Text = opponent?.FullName ?? "";
        OpponentAvatar.Picture = AppManager.AVATAR_MANAGER.getAvatar(opponent?.avatar ?? "");
        PlayerAvatar.Picture = AppManager.AVATAR_MANAGER.getAvatar(AppManager.USER_PROFILE._USER?.avatar ?? "");
        Open(callBack);

        ShowSide(Counters, Award, playerWinTxt, own, onLineGame);
        ShowSide(OpponentCounters, OpponentAward, opp_PlayerWinText, onLineGame, own);
        var mode = PlayMode.Of(AppManager.GAME_MANAGER.game.mode).Title;
        GameTotalCaption.Text = $"Your points in all {mode} duels of {StringsForTasks.Shown(gameName)}";
        TotalTimePerMode.Aim(playerDataManager.GetGamesData(gameName, 0)._TotalPointsPerGame);
        TotalTimePerMode.soundCountInterval = SlowTicks;
        ALLTotalTime.Aim(playerDataManager.getMainStatistics().totalPoints);
        // The difference in stars sets the size of the party: with 4 against 2 it is 5, and
        // Celebrate bursts 4 * 5 * 5 = 100 pieces of confetti. A draw gives 36 and a loss 16.
        ALLTotalTime.endAction = () =>
        {
            // One party, after the longer reveal: the biggest for the player's own win.
            var party = (own.stars - onLineGame.stars) switch { > 0 => 5, 0 => 3, < 0 => 2 };
            // When the two compare equal, the player's own row is taken as the longer. The other
            // row gets an empty callback, so the party starts once.
            var (longer, shorter) = Award.ea >= OpponentAward.ea ? (Award, OpponentAward) : (OpponentAward, Award);
            shorter.Reveal(() => { });
            longer.Reveal(() => Celebrate(party));
        };
        // Each group holds the same counter of both players; the third holds four, correct and
        // wrong together. The last group is the player's alone.
        SumScoreManager.Chain(
            Both(side => side.NoOfAnsweredQuestions),
            Both(side => side.AvgTimePerQuestion),
            [.. Both(side => side.CorrectAnsweres), .. Both(side => side.WrongAnswers)],
            Both(side => side.TotalTime),
            Both(side => side.Points),
            [TotalTimePerMode, ALLTotalTime]);
        // Comes last, when the targets, the chain and the end action are all in place. The other
        // counters are not started here but left to the chain.
        Counters.NoOfAnsweredQuestions.startCounter();

        // Judges one side against the other. With 4 stars against 2, the first call shows "Winner"
        // with effects and the second "Good luck" without; in a draw neither side has effects, and
        // both verdicts take the plainer colour.
        void ShowSide(
            ResultCounters counters, starFxController award, Label verdict, OnLineGame result, OnLineGame other)
        {
            counters.NoOfAnsweredQuestions.Aim(totalLevelsInSelectedGame, result.correctAns + result.wrongAns);
            counters.Aim(result);
            award.Prepare(result.stars, inGems: true);
            award.hasEffects = result.stars > other.stars;
            verdict.Text = (result.stars - other.stars) switch { > 0 => "Winner", 0 => "DRAW", < 0 => "Good luck" };
            verdict.Colour = award.hasEffects ? Theme.Star : Theme.SecondText;
        }
    }

    /// <summary>
    /// While the guide is running, leaving reports to the guide alone and the callback is not run.
    /// </summary>
    public void exitResult()
    {
        Owner.Active = false;
        if (Guide.inProcess())
        {
            Guide.ToturialDone();
        }
        else
        {
            callBack?.Invoke();
        }
    }

    /// <summary>
    /// Puts the player's counter first and the opponent's second.
    /// </summary>
    private SumScoreManager[] Both(Func<ResultCounters, SumScoreManager> counter) =>
        [counter(Counters), counter(OpponentCounters)];
}
