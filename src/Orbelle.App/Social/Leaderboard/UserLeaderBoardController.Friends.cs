/*
 * Acts on the player whose row this is, through the backend and through one realtime node that
 * holds the signed-in player's own play request. The friend actions and the listener go through
 * WithUser, so a row with an empty ID does nothing.
 */
using Orbelle.Realtime;

namespace Orbelle;

// What a row can do about its player. The board gives these no keys: the profile, one press away, has them.
public sealed partial class UserLeaderBoardController
{
    private IDisposable? queueListener;

    public required Label RequestText { get; init; }

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    private static FriendsUIController Friends => AppManager.FRIEND_UI_CONTROLLER;

    private static Reference PlayRequests => Backend.Client.At(AppSettings.FriendPlayRequest, BackendController.Me);

    public void AddToFriend() => WithUser(id => Backend.AddToFriends(id, null));

    public void AcceptFriend() => WithUser(id => Backend.AcceptFriend(id, Friends.OnRequest));

    public void CancelPending() => WithUser(id => Backend.CancelPendingFromFriend(id, Friends.OnPending));

    public void RemoveFriend() => WithUser(id => Backend.RemoveFromFriend(id, Friends.OnFriends));

    public void listenToFriendRequestResponse() => WithUser(id =>
    {
        queueListener?.Dispose();
        // The label keeps its text while the node still holds this player's id; any other text
        // turns it to "Accepted".
        queueListener = PlayRequests.OnValue(
            node => RequestText.Text = node.Text == id ? RequestText.Text : "Accepted");
    });

    public void LeaveWaitingRequest()
    {
        // Listening ends before the node is cleared, or the clearing itself would be read as
        // "Accepted".
        queueListener?.Dispose();
        BackendController.Forget(PlayRequests.SetAsync(Node.Absent));
    }
}
