using Handlers;

namespace Orbelle;

// A duel with a stranger. The queue names the host and the guest, and both play what the guest chose.
public sealed partial class GameManager
{
    /// <summary>The seconds for which a paired host waits for questions, before looking for someone else.</summary>
    private const double StrangerPatience = 15;

    public void randomPlay()
    {
        AppManager.PLAY_CONTROLLER.opponentUser = null;
        HideOpponentWait();
        ShowOpponentWait(exitRandom);
        AppManager.MATCH_MAKING.JoinQueue(playerReady, () =>
        {
            exitRandom();
            View.ShowError("The connection was lost, so the search for an opponent has ended.");
        });
    }

    /// <summary>Leaves the queue for the list of levels.</summary>
    public void exitRandom()
    {
        ForgetDuel();
        HideOpponentWait();
        isHost = quickPlay;
        SelectGameTypeHandler(currentNameGameType);
    }

    public void playerReady(Match match)
    {
        RandomUsersFound([match.Opponent]);
        isHost = match.IsHost;
        HideOpponentWait();
        ShowOpponentWait(exitWaiting);
        if (!isHost)
        {
            SendQuestions();
            return;
        }

        listenToFriendRequestReady();
        duelSequence = After(StrangerPatience, () =>
        {
            stopAllListining();
            randomPlay();
        });
    }

    /// <summary>
    /// Quick play asks the last opponent again if they are a friend. Nobody may ask a stranger, so with a stranger, or
    /// with nobody yet, it looks for a random opponent.
    /// </summary>
    public void QuickDuel()
    {
        if (Opponent.UserID.Length == 0)
        {
            randomPlay();
            return;
        }

        ShowOpponentWait(exitRandom);
        Backend.IsInFriendsList(Opponent.UserID, duel.Guard<bool>(isFriend =>
        {
            HideOpponentWait();
            if (isFriend)
            {
                isRandom = false;
                InviteOpponent();
            }
            else
            {
                randomPlay();
            }
        }));
    }

    public void RandomUsersFound(List<User> users) =>
        AppManager.PLAY_CONTROLLER.opponentUser = users.FirstOrDefault() ?? AppManager.PLAY_CONTROLLER.opponentUser;

    private void AdoptGame(GAME? chosen)
    {
        if (!isRandom)
        {
            return;
        }

        if (DuelChecks.IsOffered(chosen))
        {
            Opponent.game = chosen;
            setOppenent(Opponent);
        }
        else
        {
            AbandonDuel(NotPlayable);
        }
    }
}
