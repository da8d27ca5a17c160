/*
 * Stores call offers in the callee's list and flips the flags by which both sides follow a call.
 * MakeCallOffer has to come first, since it fills in the DataKey from which the paths of the flags
 * are built. The flag writes go through Conclude, so their onComplete runs after a failure or a
 * timeout too and does not prove that the flag was stored.
 */
using Orbelle.Realtime;

namespace Orbelle;

// Signalling only: who calls whom, and what became of it.
public sealed partial class BackendController
{
    /// <summary>Stamps the offer with the server's time and its own key, and stores it. It always calls back.</summary>
    public void MakeCallOffer(CallObject _call, Action<CallbackMakeCallMessage> _callback)
    {
        Ask(
            Offer(),
            () => _callback(new() { IsSuccess = true }),
            failure => _callback(new() { ErrorMessage = FriendsOnly.Explain(failure, FriendsOnly.Call) }));

        async Task Offer()
        {
            // Waits for the server's clock before anything is stored, so a failed reading leaves
            // no offer behind.
            _call.CreateTimeStamp = (await ReadClock()).Text ?? "";
            var entry = At(AppSettings.UserCallList, _call.TargetID).Push();
            // Set before the write, so that the stored record carries its own key and the callee
            // can reach the same flags.
            _call.DataKey = entry.Key;
            await Limited(entry.SetRecordAsync(_call));
        }
    }

    public void CancelCallOffer(CallObject _call, Action? onComplete = null) =>
        Conclude(GetCallActiveStateReference(_call).SetAsync(false), onComplete);

    public void AnswerCallOffer(CallObject _call, Action? onComplete = null) =>
        Conclude(GetCallAnswerStateReference(_call).SetAsync(true), onComplete);

    public void SetCallBisy(CallObject _call, Action? onComplete = null) =>
        Conclude(GetCallBisyStateReference(_call).SetAsync(true), onComplete);

    /// <summary>The offers made to the signed-in player.</summary>
    public Reference GetCallReference() => At(AppSettings.UserCallList, Me);

    public Reference GetCallActiveStateReference(CallObject _call) => CallState(_call, AppSettings.CallActiveKey);

    public Reference GetCallBisyStateReference(CallObject _call) => CallState(_call, AppSettings.CallBisyKey);

    public Reference GetCallAnswerStateReference(CallObject _call) => CallState(_call, AppSettings.CallHasAnswerKey);

    /// <summary>
    /// Goes by TargetID, not by the signed-in player, so caller and callee arrive at the same node.
    /// </summary>
    private Reference CallState(CallObject call, string key) =>
        At(AppSettings.UserCallList, call.TargetID, call.DataKey, key);
}
