using Orbelle.Realtime;

namespace Orbelle;

/// <summary>The side of a call that a window shows.</summary>
public enum IncommingType
{
    CALLER,
    ANSWERS,
}

/// <summary>The call window. It follows the offer's state, and however it closes, the call ends with it.</summary>
public sealed class CallController : Behaviour
{
    private readonly Tenure call = new();
    private IncommingType CurrrentIncomingType;
    private CallObject CurrentCall = new();

    /// <summary>Another window of the account has answered or refused the offer: it is not this one's.</summary>
    private bool takenElsewhere;

    public required IncomingCallViewController IncomingWindows { get; init; }

    public required CallModeController CallModeWindows { get; init; }

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    private static ViewController View => AppManager.VIEW_CONTROLLER;

    /// <summary>The player at the other end.</summary>
    public static string GetTargetID(IncommingType type, CallObject call) =>
        type == IncommingType.CALLER ? call.TargetID : call.UserID;

    public void ShowIncomming(IncommingType _type, CallObject _call)
    {
        CurrrentIncomingType = _type;
        CurrentCall = _call;
        takenElsewhere = false;
        IncomingWindows.Owner.Active = true;
        CallModeWindows.Owner.Active = false;
        IncomingWindows.SetupWindow(_type, _call);
        AddListeners();
    }

    public void HideIncoming() => IncomingWindows.Owner.Active = false;

    public void AddListeners()
    {
        When(Backend.GetCallActiveStateReference(CurrentCall), NodeKind.False, ActiveStateChanged);
        When(Backend.GetCallBisyStateReference(CurrentCall), NodeKind.True, BisyStateChanged);
        When(Backend.GetCallAnswerStateReference(CurrentCall), NodeKind.True, AnswerStateChanged);
    }

    public void RemoveListeners() => call.End();

    protected override void OnEnabled() => Application.Current.Platform.KeepScreenAwake(true);

    protected override void OnDisabled()
    {
        Application.Current.Platform.KeepScreenAwake(false);
        RemoveListeners();
        if (CurrentCall.IsActive && !takenElsewhere)
        {
            Backend.CancelCallOffer(CurrentCall);
        }
    }

    private void BisyStateChanged()
    {
        // To the callee it means that another window of theirs is in a call already.
        if (CurrrentIncomingType == IncommingType.ANSWERS)
        {
            StopRinging();
            return;
        }

        View.ShowPopupMSG(MessageCode.CallIsBisy);
        View.HideCall();
    }

    private void When(Reference state, NodeKind value, Action react) => call.Hold(state.OnValue(heard =>
    {
        if (heard.Value.Kind == value)
        {
            react();
        }
    }));

    private void ActiveStateChanged()
    {
        CurrentCall.IsActive = false;
        View.HideCall();
    }

    private void AnswerStateChanged()
    {
        if (CurrrentIncomingType == IncommingType.ANSWERS && !IncomingWindows.Answered)
        {
            StopRinging();
            return;
        }

        HideIncoming();
        CallModeWindows.Owner.Active = true;
        CallModeWindows.InitCall(CurrrentIncomingType, CurrentCall);
        CallModeWindows.OnUserJoined();
    }

    /// <summary>Closes the callee's window without ending the call, which goes on in their other window.</summary>
    private void StopRinging()
    {
        takenElsewhere = true;
        View.HideCall();
    }
}
