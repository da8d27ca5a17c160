/*
 * Runs the ringing from SetupWindow until the window goes away. SetupWindow keeps the call, fills
 * the labels, picks the keys for the caller or the called side and starts the time limit.
 * Answering goes to the backend with the kept call, while declining, cancelling and running out of
 * time all end in the same HideCall.
 */
namespace Orbelle;

/// <summary>The ringing part of the call window. It gives up by itself when nobody answers.</summary>
public sealed class IncomingCallViewController : Behaviour
{
    /// <summary>
    /// Guards the name lookup. OnDisabled ends it, so a name that arrives after closing is dropped.
    /// </summary>
    private readonly Tenure ringing = new();
    private CallObject CurrentCall = new();

    public required AvatarViewController AvatarController { get; init; }

    public required Label UserNameLabel { get; init; }

    public required Label TitleLabel { get; init; }

    public required Button AnswerBtn { get; init; }

    public required Button CancellBtn { get; init; }

    public required Button DeclineBtn { get; init; }

    /// <summary>Whether the offer was answered in this window, rather than in another of the same account.</summary>
    public bool Answered { get; private set; }

    public void SetupWindow(IncommingType _type, CallObject _call)
    {
        CurrentCall = _call;
        Answered = false;
        SetupUI(_type, _call);
        Run(CancelCor());
    }

    public void OnAnswer()
    {
        // Set before the backend is told, so whatever that call sets off already sees the offer as
        // answered here.
        Answered = true;
        AppManager.BACKEND_CONTROLLER.AnswerCallOffer(CurrentCall);
    }

    public void OnDecline() => OnCancel();

    public void OnCancel() => AppManager.VIEW_CONTROLLER.HideCall();

    protected override void OnDisabled() => ringing.End();

    private void SetupUI(IncommingType _type, CallObject _call)
    {
        CancellBtn.Active = _type == IncommingType.CALLER;
        AnswerBtn.Active = DeclineBtn.Active = _type == IncommingType.ANSWERS;
        TitleLabel.Text = _call.CallType == CallType.AUDIO ? "Audio Call" : "Video Call";
        // Cleared before the lookup starts, so the last call's name doesn't stand beside the new
        // picture while the reply is under way.
        UserNameLabel.Text = "";

        var other = CallController.GetTargetID(_type, _call);
        AvatarController.LoadBigAvatar(other);
        AppManager.BACKEND_CONTROLLER.GetUserFullName(other, ringing.Guard<string>(name => UserNameLabel.Text = name));
    }

    private IEnumerable<Wait> CancelCor()
    {
        yield return Wait.Seconds(AppSettings.IncomingCallMaxTime);
        OnCancel();
    }
}
