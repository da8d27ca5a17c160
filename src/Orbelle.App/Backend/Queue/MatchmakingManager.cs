using APIs;
using Orbelle;
using Orbelle.Realtime;

namespace Managers;

/// <summary>Keeps the player's entry in the queue for an opponent, which the server turns into a game id.</summary>
public sealed class MatchmakingManager
{
    private const string Placeholder = "placeholder";

    private readonly Tenure wait = new();
    private ListenerPair queueListener;

    /// <param name="playerId">The signed-in player.</param>
    /// <param name="onGameFound">Given the game id, once the entry has been deleted.</param>
    /// <param name="fallback">Called when the entry cannot be written, or the server has taken it away.</param>
    public void JoinQueue(string playerId, Action<string> onGameFound, Action<Exception> fallback)
    {
        var failed = wait.Guard(fallback);
        DatabaseAPI.PostObject(Entry(playerId), Placeholder, wait.Guard(Watch), failed);

        void Watch() => queueListener = DatabaseAPI.ListenForValueChanged(Entry(playerId), Hear, failed);

        void Hear(Snapshot entry)
        {
            if (!entry.Exists)
            {
                fallback(RealtimeException.Unreachable());
            }
            else if (entry.Value.Text is { } gameId and not Placeholder)
            {
                Withdraw(playerId, wait.Guard(() => onGameFound(gameId)), failed);
            }
        }
    }

    public void LeaveQueue(string playerId, Action callback, Action<Exception> fallback)
    {
        wait.End();
        Withdraw(playerId, callback, fallback);
    }

    private static string Entry(string playerId) => "matchmaking/" + playerId;

    private void Withdraw(string playerId, Action callback, Action<Exception> fallback)
    {
        DatabaseAPI.StopListeningForValueChanged(queueListener);
        DatabaseAPI.PostJSON(Entry(playerId), "null", callback, fallback);
    }
}
