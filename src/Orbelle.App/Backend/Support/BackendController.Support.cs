using Orbelle.Realtime;

namespace Orbelle;

// Each player's thread with the operators, oldest message first.
public sealed partial class BackendController
{
    public Reference GetRequestHelpReferece(string _userID) => At(AppSettings.Comments, _userID);

    public void sendComment(Help help, Action sucess, Action failed)
    {
        var message = GetRequestHelpReferece(Me).Push();
        Ask(WhileConnected(() => message.SetRecordAsync(help)), sucess, _ => failed());
    }

    /// <summary>Replaces a message. The server refuses this if the answer is not the one that it holds.</summary>
    public void updateCppmment(Help help, Action? sucess, Action? failed) =>
        Confirm(GetRequestHelpReferece(Me).Child(help.Key).SetRecordAsync(help), sucess, _ => failed?.Invoke());
}
