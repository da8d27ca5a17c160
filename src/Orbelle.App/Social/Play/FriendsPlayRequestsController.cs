/*
 * Shows one sender's play request and passes the player's answer to the game manager or the
 * backend. DisplayInfo fills the row and then reads the sender's presence, which decides whether
 * the accept button stays; the tutorial uses DisplayInfoStepInfo, which reads none. The actions
 * share CurrentUser: while it is null, accepting, rejecting and opening the profile do nothing.
 * Disabling the row stops its listener and clears it.
 */
using APIs;

namespace Orbelle;

/// <summary>One row of the play requests. Accepting it starts the duel with this player as the guest.</summary>
public sealed class FriendsPlayRequestsController : Behaviour
{
    /// <summary>
    /// Guards the presence read. ClearData ends it, so a late answer about an earlier sender does
    /// not land on a row that has been filled again.
    /// </summary>
    private readonly Tenure tenure = new();
    private Presence presence;
    private ListenerPair readyListener;

    public required Label FullNameLabel { get; init; }

    /// <summary>The accept control, offered while the sender is online.</summary>
    public required Button PlayRequestBtn { get; init; }

    public required Label PointsLabel { get; init; }

    public required Label StarsLabel { get; init; }

    public required Label GemsLabel { get; init; }

    /// <summary>The sign of the requested game.</summary>
    public required SceneObject GameMode { get; init; }

    public required Label GameModeText { get; init; }

    public required Image AvatarImage { get; init; }

    public required SceneObject OnlineImage { get; init; }

    /// <summary>The sender, with the request in <see cref="User.game"/>.</summary>
    public User? CurrentUser { get; private set; }

    private static StepByStepGuid Guide => AppManager.STEP_BY_STEP_GUID;

    private static ViewController View => AppManager.VIEW_CONTROLLER;

    public void DisplayInfo(User _user)
    {
        // Display comes first because its ClearData ends the tenure, and a read guarded before
        // that would be dropped.
        Display(_user);
        Presence.Read(_user, tenure.Guard<Presence>(read =>
        {
            presence = read;
            OnOnlineStatusUpdated();
        }));
    }

    /// <summary>
    /// Writes sample figures over the record, so the points read 1500 whatever it brought. With no
    /// presence read, the accept button stays active, as ClearData left it.
    /// </summary>
    public void DisplayInfoStepInfo(User _user)
    {
        _user.game = new GAME { type = "Calculation", UserID = "111" };
        _user.avatar = "";
        _user.score = new Score { duo = 10, solo = 5, points = 1500 };
        Display(_user);
    }

    public void ClearData()
    {
        tenure.End();
        CurrentUser = null;
        AvatarImage.Picture = AppManager.AVATAR_MANAGER.defaultSprite;
        FullNameLabel.Text = "";
        OnlineImage.Active = PlayRequestBtn.Active = true;
    }

    public void AcceptPlay()
    {
        // The tutorial is asked only once a sender is known, since the test stops at its first
        // failure.
        if (CurrentUser is { } host && !Guide.Refuses(StepByStepGuid.STEP_ACCEPPT_FRIEND_PLAY_REQUEST))
        {
            AppManager.AD_CONTROLLER.RequestBannerAd();
            Guide.Hide();
            AppManager.GAME_MANAGER.AcceptFirnedChallangeGame(host);
        }
    }

    public void RejectPlay()
    {
        if (CurrentUser is { } host && !Guide.inProcess())
        {
            // The icon stays up until the backend calls waitingForRejected.
            View.showBackendLoadingIcon();
            AppManager.BACKEND_CONTROLLER.RejectPlayRequest(host.UserID, waitingForRejected);
        }
    }

    /// <summary>The list follows the server's counter by itself, and the player may have moved on by now.</summary>
    public void waitingForRejected() => View.hideBackendLoadingIcon();

    public void ShowUserProfile()
    {
        if (CurrentUser is { } host && !Guide.inProcess())
        {
            View.OpenProfileOf(host.UserID);
        }
    }

    /// <summary>
    /// The online mark and the accept button follow the same answer, so an offline sender can still
    /// be rejected but not accepted.
    /// </summary>
    public void OnOnlineStatusUpdated() => OnlineImage.Active = PlayRequestBtn.Active = IsOnline();

    public bool IsOnline() => presence.IsOnline;

    public long PassedMilisecondsFromLastActivity() => presence.Passed;

    /// <summary>Refuses every request that the player has.</summary>
    public void LeaveWaitingRequest() =>
        DatabaseAPI.PostJSON($"{AppSettings.FriendPlayRequest}/{BackendController.Me}", "null", () => { }, _ => { });

    /// <summary>Starts the duel with this sender as soon as its questions are stored, whoever stores them.</summary>
    public void listenToFriendRequestReady() => readyListener = DatabaseAPI.ListenForChildAdded(
        $"{AppManager.BACKEND_CONTROLLER.DuelWith(CurrentUser?.UserID ?? "", isHost: false)}",
        child =>
        {
            // The sender is looked up again here, because the row may have been cleared since
            // listening began.
            if (child.Key == AppSettings.Questions && CurrentUser is { } host)
            {
                // Listening stops before the start, so that a further child cannot start the same
                // duel again.
                StopListeningForAllPlayersReady();
                AppManager.GAME_MANAGER.BecomeGuestOf(host);
                AppManager.GAME_MANAGER.readyToStartGame(child);
            }
        },
        _ => { });

    public void StopListeningForAllPlayersReady() => DatabaseAPI.StopListeningForChildAdded(readyListener);

    public void waitingForReady() => View.showGameSelection();

    protected override void OnDisabled()
    {
        StopListeningForAllPlayersReady();
        ClearData();
    }

    private void Display(User sender)
    {
        ClearData();
        CurrentUser = sender;
        // A sender without a request gets a blank one, so the sign and the level text below have
        // something to read.
        var request = sender.game ?? new GAME();
        FullNameLabel.Text = sender.FullName;
        PointsLabel.Text = $"{sender.score.points}";
        GemsLabel.Text = $"{sender.score.duo}";
        StarsLabel.Text = $"{sender.score.solo}";
        AvatarImage.Picture = AppManager.AVATAR_MANAGER.getAvatar(sender.avatar);
        GameSign.ShowIn(GameMode, request.type, 44);
        GameModeText.Text = $"{StringsForTasks.Shown(request.type)} (level {request.level})";
    }
}
