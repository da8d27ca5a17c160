using Orbelle;
using Orbelle.Realtime;

namespace Handlers;

/// <summary>Whom the queue has found, and on which side of the duel this player stands.</summary>
public sealed record Match(User Opponent, bool IsHost);

/// <summary>Game play's way into the queue: it waits for a game id and turns it into an opponent.</summary>
public sealed class MatchmakingSceneHandler
{
    private Action? lost;

    /// <summary>The found game: the guest's id followed by the host's. Empty while the player waits.</summary>
    public string gameId { get; private set; } = "";

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    private static string Me => BackendController.Me;

    /// <summary>Calls one of the two, unless the queue is left first. Losing the connection ends the wait.</summary>
    public void JoinQueue(Action<Match> action, Action onFailed)
    {
        LeaveQueue();
        gameId = "";
        if (Backend.Client.State != ConnectionState.Connected)
        {
            onFailed();
            return;
        }

        lost = onFailed;
        Backend.Client.StateChanged += OnConnectionChanged;
        AppManager.MATCH_MAKING_MANAGER.JoinQueue(Me, found => GameFound(found, action), _ => Fail());
    }

    public void LeaveQueue()
    {
        if (StopWaiting())
        {
            AppManager.MATCH_MAKING_MANAGER.LeaveQueue(Me, () => { }, _ => { });
        }
    }

    private void GameFound(string found, Action<Match> action)
    {
        gameId = found;
        var isHost = found.EndsWith(Me, StringComparison.Ordinal);
        var opponentId = isHost ? found[..^Me.Length] : found[Math.Min(Me.Length, found.Length)..];
        BackendController.Read(Backend.Client.At(AppSettings.RootUserKey, opponentId), Meet, _ => Fail());

        void Meet(Snapshot record)
        {
            if (gameId == found && StopWaiting())
            {
                var opponent = record.Record<User>() ?? new User();
                opponent.UserID = opponentId;
                action(new(opponent, isHost));
            }
        }
    }

    private void OnConnectionChanged(ConnectionState state)
    {
        if (state != ConnectionState.Connected)
        {
            Fail();
        }
    }

    private void Fail()
    {
        var failed = lost;
        LeaveQueue();
        failed?.Invoke();
    }

    /// <summary>Answers whether the player was waiting.</summary>
    private bool StopWaiting()
    {
        Backend.Client.StateChanged -= OnConnectionChanged;
        var wasWaiting = lost is not null;
        lost = null;
        return wasWaiting;
    }
}
