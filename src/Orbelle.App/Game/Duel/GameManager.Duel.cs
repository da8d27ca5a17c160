using Orbelle.Realtime;

namespace Orbelle;

// A running duel: its start, and the exchange of results.
public sealed partial class GameManager
{
    private const string UnreadableQuestions = "The questions of this duel could not be read.";
    private const string UnreadableResult = "The other player's result could not be read.";

    /// <summary>Set by whichever player ends first; the second end then shows the result.</summary>
    public bool canPublishResult { get; private set; }

    /// <summary>The opponent's result, once it is known.</summary>
    public OnLineGame? opp_onLineGame { get; private set; }

    /// <summary>Whether the player has finished, and the opponent has not.</summary>
    public bool AwaitsResult => canPublishResult && opp_onLineGame is null;

    /// <summary>Starts the duel on the stored question set.</summary>
    public void readyToStartGame(Snapshot args)
    {
        stopAllListining();
        duelSequence?.Stop();
        WithdrawRequest();
        var questions = DuelChecks.ReadQuestions(args, currentNameGameType, new(currentStageNumber, Age));
        if (questions is null)
        {
            AbandonDuel(UnreadableQuestions);
            return;
        }

        taskQuestions = questions;
        startGame();
        ListinToOppenentProgress();
        ListinToGameEnds();
    }

    public void startGame() => startGameAction();

    public void startGameAction()
    {
        canPublishResult = false;
        opp_onLineGame = null;
        HideOpponentWait();
        View.HideNavigationPanel();
        BeginPlay();
        MeetOpponent();
        Sound.PlaySound(Sound.V2PlayStart, 0.3f);
    }

    /// <summary>Sends the player's result, and shows both or waits for the other.</summary>
    public void checkGameEnd(OnLineGame onLineGame)
    {
        sendGameEnd(onLineGame);
        if (canPublishResult)
        {
            publishResult();
            return;
        }

        canPublishResult = true;
        ShowOpponentWait(publishOnExit);
        AppManager.LOADING_CONTRIOL.hasExit(!Guide.inProcess());
    }

    public void sendGameEnd(OnLineGame onLineGame)
    {
        if (!Guide.inProcess())
        {
            Backend.sendGameEnd(isHost, onLineGame);
        }
    }

    public void OppnonentFinsh(OnLineGame onLineGame)
    {
        opp_onLineGame = onLineGame;
        oppTimeBar.StopScrollBar();
        if (canPublishResult)
        {
            publishResult();
        }
        else
        {
            canPublishResult = true;
        }
    }

    public void publishResult()
    {
        AppManager.AD_CONTROLLER.RequestAndLoadInterstitialAd();
        CloseDuel(won: onLineGame.stars > opp_onLineGame?.stars);
        ShowOnly(null);
        finalResultMuliplePlay.startResult(
            playerDataManager, totalLevelsInSelectedGame, EndTime - startGameTime, currentNameGameType,
            opp_onLineGame!.totalTime, opp_onLineGame, exitScreenResult);
    }

    /// <summary>Gives up waiting for the opponent: the game counts, but not as a win.</summary>
    public void publishOnExit()
    {
        CloseDuel(won: false);
        singlePlayResult(isSingleGame: false);
    }

    private static void HideOpponentWait()
    {
        View.HideLoadingIcon();
        View.HideOppenentWaitingWindowObject();
        AppManager.LOADING_CONTRIOL.Callback = null;
    }

    private void CloseDuel(bool won)
    {
        stopAllListining();
        HideOpponentWait();
        RecordDuel(won);
    }

    private void RecordDuel(bool won)
    {
        canPublishResult = false;
        if (Guide.inProcess())
        {
            return;
        }

        // Only a friend's host chose among their own open levels; anyone else may have played a locked one.
        var noStar = (!isHost || isRandom)
            && playerDataManager.GetGamesData(currentNameGameType, currentStageNumber).availableLevelInt != 1;
        playerDataManager.SetPointsPerLevel(
            currentNameGameType, currentStageNumber, onLineGame.stars, bestTime, EndTime - startGameTime,
            onLineGame.correctAns, onLineGame.points, currentQuestionNumber, won ? 1 : 0, noStar);
    }

    private void OnOpponentResult(OnLineGame? result)
    {
        StopListeningtoGameEnd();
        if (DuelChecks.IsPossible(result, totalLevelsInSelectedGame))
        {
            OppnonentFinsh(result);
        }
        else if (IsPlaying)
        {
            AbandonDuel(UnreadableResult);
        }
        else
        {
            publishOnExit();
            View.ShowError(UnreadableResult);
        }
    }
}
