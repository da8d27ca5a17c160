using static Orbelle.StepByStepGuid;

namespace Orbelle;

// What the row's keys do. A change that succeeds reads the tab's list again, if the player is still looking at it.
public sealed partial class UserViewController
{
    public void AddToFriend()
    {
        if (Guide.inProcess())
        {
            loadingStepByStep(STEP_ADD_FRIEBND_BTN, StepByStepAddToFriend);
        }
        else if (CurrentUser is { } user)
        {
            Backend.AddToFriends(user.UserID, tenure.Guard(OnAddedToFriend));
        }
    }

    public void AcceptFriend()
    {
        if (Guide.inProcess())
        {
            loadingStepByStep(STEP_ACCEPT_FRIEBND_BTN, StepByStepAcceptFriend);
        }
        else if (CurrentUser is { } user)
        {
            Backend.AcceptFriend(user.UserID, OnFriendAccepted);
        }
    }

    public void CancelPending()
    {
        if (CurrentUser is { UserID.Length: > 0 } user)
        {
            Backend.CancelPendingFromFriend(user.UserID, OnPendingCanceled);
        }
    }

    public void RemoveFriend()
    {
        if (CurrentUser is { } user)
        {
            AppManager.POPUP_MESSAGE.Confirm(
                "Remove this friend?", user.FullName, () => Backend.RemoveFromFriend(user.UserID, OnFriendRemoved));
        }
    }

    public void ShowMessages()
    {
        if (CurrentUser is { } user && !Guide.inProcess())
        {
            AppManager.VIEW_CONTROLLER.ShowMessagingWith(user.UserID);
        }
    }

    public void ShowUserProfile()
    {
        if (CurrentUser is { } user && !Guide.inProcess())
        {
            AppManager.VIEW_CONTROLLER.OpenProfileOf(user.UserID);
        }
    }

    /// <summary>Uses up the tutorial's step before <see cref="RequestPlay"/> can, so no key is bound to it.</summary>
    public void RequestPlayAction()
    {
        if (!Guide.Refuses(STEP_PLAY_WITH_FRIEBNDS_TAB))
        {
            AppManager.GAME_MANAGER.initGameStart(RequestPlay);
        }
    }

    /// <summary>Opens the game selection with this friend as the opponent; the level sends the request.</summary>
    public void RequestPlay()
    {
        if (CurrentUser is { } friend && !Guide.Refuses(STEP_PLAY_WITH_FRIEBNDS_TAB))
        {
            AppManager.FRIEND_PLAY_REQUEST_UI_CONTROLLER.muliplyPlay(friend);
        }
    }

    private static void OnFriendAccepted() => Screen.ResetRequest(FriendsTabState.Requested);

    private static void OnPendingCanceled() => Screen.ResetRequest(FriendsTabState.Pending);

    private static void OnFriendRemoved() => Screen.ResetRequest(FriendsTabState.Friend);

    private void OnAddedToFriend()
    {
        AddToFriendBtn.Active = false;
        AppManager.showToast("Friend request sent", 1);
    }
}
