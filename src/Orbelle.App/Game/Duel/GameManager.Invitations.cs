namespace Orbelle;

// The two roads into a duel of friends: the host invites and waits, the guest accepts and draws the questions.
public sealed partial class GameManager
{
    private const string NotSent = "Your invitation could not be sent. Please check the connection and try again.";
    private const string NotStarted = "The duel could not be started. Please try again.";
    private const string NotPlayable = "This duel is of a game or a level that cannot be played here.";

    /// <summary>The friend who may hold a request of this player's.</summary>
    private string? invited;

    private static User Opponent => AppManager.PLAY_CONTROLLER.opponentUser ?? new();

    /// <summary>Opens the choice of a game and a level, which ends in a play request to that friend.</summary>
    public void HostDuel(User friend)
    {
        View.HideNavigationGroup();
        selectGameMode();
        AppManager.PLAY_CONTROLLER.opponentUser = friend;
        SetKindOfGame(host: true);

        // A duel has only the one mode, which the tutorial has the player press all the same.
        if (Guide.inProcess())
        {
            gameModeSelectScreen.Dress(onPlayScreen: false, canLeave: false, forDuel: true);
        }
        else
        {
            selectGameType(nameof(GAME_MODE.Q10));
        }
    }

    /// <summary>The guest's road, for a friend whose request is in <see cref="User.game"/>.</summary>
    public void AcceptFirnedChallangeGame(User opp_player)
    {
        if (!DuelChecks.IsOffered(opp_player.game))
        {
            Backend.FriendPlayAccepted(opp_player.UserID);
            View.ShowError(NotPlayable);
            return;
        }

        BecomeGuestOf(opp_player);
        Click();
        ShowOpponentWait(exitWaiting);
        SendQuestions();
    }

    /// <summary>Opens the game window, empty, for the duel that this friend asked for.</summary>
    public void BecomeGuestOf(User host)
    {
        FillWindow();
        setDefault();
        SetKindOfGame(solo: false, host: false);
        setOppenent(host);
    }

    /// <summary>Takes that player as the opponent, and the game and level of their request.</summary>
    public void setOppenent(User opp)
    {
        AppManager.PLAY_CONTROLLER.opponentUser = opp;
        game = new() { type = opp.game?.type ?? "", level = opp.game?.level ?? 1 };
        currentNameGameType = game.type;
        currentStageNumber = game.level;
    }

    public void OnPlayRequestToFriendSended()
    {
        listenToFriendRequestReady();
        ListinToRejectPlay();
    }

    public void OnPlayRequestToFriendSendedFailed() => AbandonDuel(NotSent);

    /// <summary>Leaves the news of the refusal over the friends list.</summary>
    public void requestRejected()
    {
        RemoveAllListeneres();
        View.HideOppenentWaitingWindowObject();
        AppManager.LOADING_CONTRIOL.rejected();
        mainMenuManager.backToMainScreen();
    }

    public void exitWaiting() => ExitGame();

    public void OnPayRequestToFriendCanceled() =>
        ReturnToTab(isHost ? AppManager.NAVIGATION.ShowFriends : AppManager.NAVIGATION.ShowPlayRequests);

    public void OnPayRequestToFriendCanceledFailed() => OnPayRequestToFriendCanceled();

    private void InviteOpponent()
    {
        ShowOpponentWait(exitWaiting);
        if (Guide.inProcess())
        {
            duelSequence = Run(SteoByStepReadyGame());
            return;
        }

        var friend = invited = Opponent.UserID;
        var awaitAnswer = duel.Guard(OnPlayRequestToFriendSended);
        Backend.sendPlayRequestToFriend(friend, Sent, game, duel.Guard(OnPlayRequestToFriendSendedFailed));

        void Sent()
        {
            awaitAnswer();

            // A request that was on its way when the player left has arrived after its own withdrawal.
            if (invited != friend)
            {
                Backend.RemovePlayRequest(friend);
            }
        }
    }

    private void WithdrawRequest()
    {
        if (invited is { } friend)
        {
            invited = null;
            Backend.RemovePlayRequest(friend);
        }
    }

    // The guest, too, starts from the stored set, so that neither starts unless the other can.
    private void SendQuestions()
    {
        PrepareQuestions();
        if (Guide.inProcess())
        {
            View.ShowLoadingIcon(hasExit: false);
            duelSequence = Run(SteoByStepReadyOppReqGame());
            return;
        }

        Backend.sendQuestions(
            Opponent.UserID,
            task_Creater,
            duel.Guard(() => AbandonDuel(NotStarted)),
            duel.Guard(listenToFriendRequestReady),
            isRandom ? game : null);
    }
}
