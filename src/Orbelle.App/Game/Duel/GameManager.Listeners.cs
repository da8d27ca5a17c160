using APIs;

namespace Orbelle;

// What a duel hears from the server, and how all of that is taken down again.
public sealed partial class GameManager
{
    private readonly Tenure duel = new();
    private ListenerPair readyListener;
    private ListenerPair RejectReadyListener;
    private ListenerPair currentQReadyListener;
    private ListenerPair gameEndListener;

    /// <summary>The timed part of a duel: the tutorial's opponent, or the wait for a stranger's questions.</summary>
    private Routine? duelSequence;

    private string DuelPath => $"{Backend.DuelWith(Opponent.UserID, isHost)}";

    /// <summary>Waits for the guest's questions.</summary>
    public void listenToFriendRequestReady() => readyListener = DatabaseAPI.ListenForChildAdded(
        DuelPath,
        child =>
        {
            if (child.Key == BackendController.DuelGameKey)
            {
                AdoptGame(child.Record<GAME>());
            }
            else if (child.Key == AppSettings.Questions)
            {
                readyToStartGame(child);
            }
        },
        _ => AbandonDuel(NotStarted));

    /// <summary>The request's removal is the guest's refusal.</summary>
    public void ListinToRejectPlay() => RejectReadyListener = DatabaseAPI.ListenForValueChanged(
        $"{Backend.RequestTo(Opponent.UserID)}",
        request =>
        {
            if (!request.Exists)
            {
                requestRejected();
            }
        },
        _ => AbandonDuel(NotStarted));

    public void ListinToOppenentProgress() => currentQReadyListener = DatabaseAPI.ListenForChildAdded(
        $"{DuelPath}/{Opponent.UserID}/{BackendController.CurrentQuestionKey}", OnOpponentAnswered, _ => { });

    public void ListinToGameEnds() => gameEndListener = DatabaseAPI.ListenForChildAdded(
        $"{DuelPath}/{BackendController.GameEndKey}",
        result =>
        {
            if (result.Key == Opponent.UserID)
            {
                OnOpponentResult(result.Record<OnLineGame>());
            }
        },
        _ => OnOpponentResult(null));

    public void StopListeningForAllPlayersReady() => DatabaseAPI.StopListeningForChildAdded(readyListener);

    public void StopListeningForReject() => DatabaseAPI.StopListeningForValueChanged(RejectReadyListener);

    public void StopListeningForQuestions() => DatabaseAPI.StopListeningForChildAdded(currentQReadyListener);

    public void StopListeningtoGameEnd() => DatabaseAPI.StopListeningForChildAdded(gameEndListener);

    public void stopAllListining()
    {
        StopListeningForAllPlayersReady();
        StopListeningForReject();
        StopListeningForQuestions();
        StopListeningtoGameEnd();
    }

    /// <summary>Stops listening, and takes the request and the questions off the server.</summary>
    public void RemoveAllListeneres()
    {
        stopAllListining();
        WithdrawRequest();
        if (!IsStandAlone && Opponent.UserID.Length > 0)
        {
            Backend.RemoveQuestions(Opponent.UserID);
        }
    }

    public void removaAllDB()
    {
        if (Opponent.UserID.Length > 0)
        {
            Backend.removeGameRef();
        }
    }

    private void AbandonDuel(string reason)
    {
        View.HideLoadingIcon();
        ExitGame();
        View.ShowError(reason);
    }

    /// <summary>Leaving takes the questions along, so they are not removed on their own first.</summary>
    private void LeaveDuel()
    {
        stopAllListining();
        WithdrawRequest();
        removaAllDB();
    }

    /// <summary>However the game window closes, nothing of a duel goes on behind it.</summary>
    private void ForgetDuel()
    {
        // A player who closes the program rather than wait for the opponent keeps what they won.
        if (AwaitsResult && Player is not null)
        {
            RecordDuel(won: false);
        }

        canPublishResult = false;
        duel.End();
        duelSequence?.Stop();
        stopAllListining();
        WithdrawRequest();
        AppManager.MATCH_MAKING.LeaveQueue();
    }
}
