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
            var offer = WhileShown<bool>(offered => AddToFriendBtn.Active = offered);
            Backend.AddToFriends(user.UserID, () =>
            {
                offer(false);
                AppManager.showToast("Friend request sent", 1);
            });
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
            Backend.AcceptFriend(user.UserID, () => Screen.ResetRequest(FriendsTabState.Requested));
        }
    }

    public void CancelPending()
    {
        if (CurrentUser is { UserID.Length: > 0 } user)
        {
            Backend.CancelPendingFromFriend(user.UserID, () => Screen.ResetRequest(FriendsTabState.Pending));
        }
    }

    public void RemoveFriend()
    {
        if (CurrentUser is not { } user)
        {
            return;
        }

        AppManager.POPUP_MESSAGE.showMessage("Remove this friend?", user.FullName, "Yes", "No", result =>
        {
            if (result == PopupMessagesEnum.YES)
            {
                Backend.RemoveFromFriend(user.UserID, () => Screen.ResetRequest(FriendsTabState.Friend));
            }
        });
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

    /// <summary>Opens the game selection with this friend as the opponent; choosing a level sends the request.</summary>
    public void RequestPlay()
    {
        if (CurrentUser is not { } friend || Guide.Refuses(STEP_PLAY_WITH_FRIEBNDS_TAB))
        {
            return;
        }

        var view = AppManager.VIEW_CONTROLLER;
        AppManager.PLAY_CONTROLLER.opponentUser = friend;
        view.HideNavigationGroup();
        view.showGameSelection();
        view.ShowPlayScreen();
        AppManager.NAVIGATION.ShowPlayRequests();

        Guide.Hide();
        AppManager.FRIEND_PLAY_REQUEST_UI_CONTROLLER.Invite(CurrentUser!);
    }
}
