/*
 * Fills a row with a made-up player and imitates the server while the tutorial runs. Each Display
 * method shows the placeholder and then the one key that the current step is about. Pressing Add
 * or Accept then goes through loadingStepByStep, which waits a second, hides the row, moves the
 * guide on and sets the tab counts to fixed numbers.
 */
namespace Orbelle;

// The tutorial's made-up players, of whom the server hears nothing.
public sealed partial class UserViewController
{
    /// <summary>
    /// The wait in progress, or null. While it is set, this row is responsible for the loading
    /// icon.
    /// </summary>
    private Routine? pretending;

    private static StepByStepGuid Guide => AppManager.STEP_BY_STEP_GUID;

    /// <summary>Shows a placeholder without any control.</summary>
    public void DisplayStepByStepInfo(User _user)
    {
        // Has to come first, since it clears the row and would wipe the figures set below.
        Introduce(_user);
        GemsLabel.Text = "10";
        PointsLabel.Text = "1000";
        LevelLabel.Text = $"10 {AppSettings.PLAYES} in 3 hours";
    }

    public void DisplaySearchStepByStepInfo(User _user) => DisplayWith(AddToFriendBtn, _user);

    public void DisplayRequestStepByStepInfo(User _user) => DisplayWith(AcceptFriendBtn, _user);

    public void DisplayFriendRequestStepByStepInfo(User _user) => DisplayWith(AcceptFriendBtn, _user);

    public void DisplayPendingStepByStepInfo(User _user) => DisplayWith(DeclineFriendBtn, _user);

    public void DisplayFriendsStepByStepInfo(User _user)
    {
        // DisplayWith turns the Play key on, and the next call then limits it to the Friend tab
        // and marks the player as online.
        DisplayWith(PlayRequestBtn, _user);
        StepByStepOnOnlineStatusUpdated();
    }

    public void StepByStepOnOnlineStatusUpdated()
    {
        OnlineImage.Active = true;
        LastActivityText.Active = false;
        PlayRequestBtn.Active = Tab == FriendsTabState.Friend;
    }

    private static void StepByStepAddToFriend()
    {
        // These are fixed numbers of the tutorial's story, not changes to the real counts: one
        // request, one friend, and after accepting no request and two friends.
        Screen.UpdateRequestCount(1);
        Screen.UpdateFriendsCount(1);
        AppManager.SOUND_MANAGER.PlaySound(AppManager.SOUND_MANAGER.sound_FriendRequest);
    }

    private static void StepByStepAcceptFriend()
    {
        Screen.UpdateRequestCount(0);
        Screen.UpdateFriendsCount(2);
        AppManager.SOUND_MANAGER.PlaySound(AppManager.SOUND_MANAGER.sound_AcceptedPlayRequest);
    }

    private void DisplayWith(Button control, User placeholder)
    {
        DisplayStepByStepInfo(placeholder);
        // Works only after the placeholder is shown, because showing it hides all the keys.
        control.Active = true;
    }

    /// <summary>At <paramref name="step"/>, waits a second as if for the server, then moves the tutorial on.</summary>
    private void loadingStepByStep(int step, Action ac)
    {
        // Drops a press that comes at another step, and a second press during the wait, which
        // would otherwise advance the guide twice.
        if (Guide.getStepNo() != step || pretending is { IsRunning: true })
        {
            return;
        }

        AppManager.VIEW_CONTROLLER.showBackendLoadingIcon();
        pretending = After(1, () =>
        {
            // Disabling the row runs ClearData, and through it StopPretending, which takes the
            // loading icon away.
            Owner.Active = false;
            Guide.nextStep();
            ac();
        });
    }

    private void StopPretending()
    {
        // Without this check, clearing any idle row would hide a loading icon that something else
        // had shown.
        if (pretending is not null)
        {
            pretending.Stop();
            pretending = null;
            AppManager.VIEW_CONTROLLER.hideBackendLoadingIcon();
        }
    }
}
