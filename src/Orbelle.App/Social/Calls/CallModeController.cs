/*
 * Runs the call window once a call is answered: InitCall fills in the names and pictures, then
 * OnUserJoined starts the timer that OnStep redraws. Ending the call goes through the view
 * controller's HideCall.
 */
namespace Orbelle;

/// <summary>The call window after the answer. It carries no sound or picture: avatars stand in for cameras.</summary>
public sealed class CallModeController : Behaviour
{
    private readonly Tenure talking = new();
    private bool CallIsActive;
    private long CallStartTime;

    public required AvatarView UserImage { get; init; }

    public required AvatarView MyImage { get; init; }

    public required Label USerNameText { get; init; }

    public required Label Timer { get; init; }

    public void InitCall(IncommingType _type, CallObject _call)
    {
        var other = CallController.GetTargetID(_type, _call);
        Timer.Text = "";
        SetUserName(other);
        UserImage.Controller.LoadBigAvatar(other);
        // Of the call's two ids, the one that is not the other player's is this player's.
        MyImage.Controller.LoadAvatar(other == _call.UserID ? _call.TargetID : _call.UserID);
        MyImage.Active = _call.CallType == CallType.VIDEO;
    }

    /// <summary>Starts the timer.</summary>
    public void OnUserJoined()
    {
        CallStartTime = Application.Current.StepCount;
        CallIsActive = true;
    }

    public void OnUserLeave() => OnEndCall();

    public void OnEndCall() => AppManager.VIEW_CONTROLLER.HideCall();

    protected override void OnStep()
    {
        if (CallIsActive)
        {
            // Time is counted in application steps since the answer. 125 seconds show as 02:05,
            // and minutes run on past an hour, so 3600 seconds show as 60:00.
            var seconds = (Application.Current.StepCount - CallStartTime) / Application.StepsPerSecond;
            Timer.Text = $"{seconds / 60:00}:{seconds % 60:00}";
        }
    }

    /// <summary>
    /// Stops the timer until the next OnUserJoined and drops a name lookup still under way.
    /// </summary>
    protected override void OnDisabled()
    {
        CallIsActive = false;
        talking.End();
    }

    private void SetUserName(string other)
    {
        USerNameText.Text = "";
        AppManager.BACKEND_CONTROLLER.GetUserFullName(other, talking.Guard<string>(name => USerNameText.Text = name));
    }
}
