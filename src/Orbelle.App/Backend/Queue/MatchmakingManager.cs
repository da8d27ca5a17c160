using APIs;
using Orbelle.Realtime;

namespace Managers;

/// <summary>Keeps the player's entry in the queue for a random opponent, which the server turns into a game id.</summary>
public sealed class MatchmakingManager
{
    private const string Placeholder = "placeholder";

    private ListenerPair queueListener;

    // Tells a wait from those before it, whose answers may still be on their way.
    private int wait;

    /// <param name="playerId">The signed-in player.</param>
    /// <param name="onGameFound">Given the game id, once the entry has been deleted.</param>
    /// <param name="fallback">Called when the entry cannot be written, or the server has taken it away.</param>
    public void JoinQueue(string playerId, Action<string> onGameFound, Action<Exception> fallback)
    {
        var mine = ++wait;
        DatabaseAPI.PostObject(Entry(playerId), Placeholder, Watch, Fail);

        void Watch()
        {
            if (mine == wait)
            {
                DatabaseAPI.StopListeningForValueChanged(queueListener);
                queueListener = DatabaseAPI.ListenForValueChanged(Entry(playerId), Hear, Fail);
            }
        }

        void Hear(Snapshot entry)
        {
            if (!entry.Exists)
            {
                Fail(RealtimeException.Unreachable());
            }
            else if (entry.Value.Text is { } gameId and not Placeholder)
            {
                LeaveQueue(playerId, () => Found(gameId), Fail);
                mine = wait;
            }
        }

        void Found(string gameId)
        {
            if (mine == wait)
            {
                onGameFound(gameId);
            }
        }

        void Fail(Exception error)
        {
            if (mine == wait)
            {
                fallback(error);
            }
        }
    }

    public void LeaveQueue(string playerId, Action callback, Action<Exception> fallback)
    {
        wait++;
        DatabaseAPI.StopListeningForValueChanged(queueListener);
        DatabaseAPI.PostJSON(Entry(playerId), "null", callback, fallback);
    }

    private static string Entry(string playerId) => "matchmaking/" + playerId;
}
