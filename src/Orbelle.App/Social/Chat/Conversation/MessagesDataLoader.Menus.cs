/*
 * Opens and closes the group and call menus and carries out what they offer. Each choice hides the
 * menus before it acts. Leaving a group and offering a call finish in backend callbacks, by which
 * time the player may be elsewhere, so the first is guarded by the visit and the second compares
 * its call with the conversation now open.
 */
namespace Orbelle;

// A group's menu, and the call menu of a conversation.
public sealed partial class MessagesDataLoader
{
    public required Button GroupMenuBtn { get; init; }

    public required Button CallMenuBtn { get; init; }

    public required SceneObject GroupMenuWindow { get; init; }

    public required SceneObject CallWindow { get; init; }

    public void ShowGroupMenu()
    {
        GroupMenuWindow.Active = MessangingType == MessageType.Group;
        CallWindow.Active = MessangingType == MessageType.Messanging;
    }

    public void HideGroupMenu() => GroupMenuWindow.Active = CallWindow.Active = false;

    public void OnShowMembers()
    {
        HideGroupMenu();
        View.ShowChatMembers(_currentMessageInfo);
    }

    public void OnAddMembers()
    {
        HideGroupMenu();
        View.ShowAddNewChatMembers(_currentMessageInfo);
    }

    /// <summary>With the same write the server takes the group out of the player's list.</summary>
    public void OnLeaveGroup()
    {
        HideGroupMenu();
        // The change is passed as a function over the members, not as a finished list made here.
        Backend.ChangeGroupMembers(loadedID, members => members.Except([Me]), visit.Guard<ChatInfoMessage>(left =>
        {
            if (left.IsSuccess)
            {
                AppManager.NAVIGATION.ShowLastTab();
            }
            else
            {
                View.ShowError(left.ErrorMessage);
            }
        }));
    }

    public void VideoCall() => Call(CallType.VIDEO);

    public void AudioCall() => Call(CallType.AUDIO);

    private void Call(CallType type)
    {
        HideGroupMenu();
        var call = new CallObject { CallID = GetTargetID(), UserID = Me, TargetID = loadedID, CallType = type };
        // This callback is not tied to the visit, because an offer must still be withdrawn after
        // the player has left the conversation.
        Backend.MakeCallOffer(call, offer => OnCallOffered(call, offer));
    }

    private void OnCallOffered(CallObject call, CallbackMakeCallMessage offer)
    {
        // If the player offers a call in one chat and opens another before the reply, the CallID
        // no longer matches, so even a successful offer is cancelled and no error appears. A call
        // window that is already up has the same effect.
        var isAwaited = isOpen && call.CallID == GetTargetID() && !View.IsCallWindowActive();
        if (offer.IsSuccess && isAwaited)
        {
            View.StartCall(IncommingType.CALLER, call);
            return;
        }

        // Even an offer that timed out may yet arrive, and must not ring with nobody at this end.
        if (call.DataKey.Length > 0)
        {
            Backend.CancelCallOffer(call);
        }

        if (isAwaited)
        {
            View.ShowError(offer.ErrorMessage);
        }
    }
}
