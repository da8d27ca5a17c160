using System.Globalization;
using Orbelle.Realtime;

namespace Orbelle;

// A play request lies in its receiver's list, under its sender's id, until it is withdrawn, refused or played.
public sealed partial class BackendController
{
    /// <summary>Replaces any earlier request to that player, and clears what the pair's last duel left.</summary>
    public void sendPlayRequestToFriend(string _userId, Action? _callback, GAME game, Action? _fallBack) =>
        Stamp(game, _userId, () => Ask(Send(_userId, StoredRecords.ToNode(game)), _callback, _ => _fallBack?.Invoke()));

    public void cancelPlayRequestToFriend(string _userId, Action? _callback, GAME game, Action? _fallBack) =>
        Stamp(game, _userId, () => Confirm(RequestTo(_userId).RemoveAsync(), _callback, _ => _fallBack?.Invoke()));

    public void RemovePlayRequest(string _userId) => Forget(RequestTo(_userId).RemoveAsync());

    public void RemoveFromFriendPlayRequest(string _userId, Action? _callback) =>
        Confirm(RequestTo(_userId).RemoveAsync(), _callback);

    /// <summary>Removes that player's request, which tells them that it was refused. It always calls back.</summary>
    public void RejectPlayRequest(string _opponent_id, Action? _callback) =>
        Conclude(RequestFrom(_opponent_id).RemoveAsync(), _callback);

    public void FriendPlayAccepted(string _opponent_id) => Forget(RequestFrom(_opponent_id).RemoveAsync());

    public void AcceptPlayRequest(string _userId, Action? _callback) =>
        Conclude(RequestTo(_userId).SetAsync("ACCEPT"), _callback);

    /// <summary>A page of the friends who ask to play, each with the request in <see cref="User.game"/>.</summary>
    public void GetFriendsPlayRequests(PlayQuery _friendQuery)
    {
        var owner = _friendQuery.ownerID;
        PagedRead.FanOut(At(AppSettings.FriendPlayRequest, owner, AppSettings.ContainerListKey), _friendQuery, Sender);

        async Task<User?> Sender(Snapshot entry)
        {
            if (entry.Record<GAME>() is not { REJECT: false } request)
            {
                return null;
            }

            var friendship = FriendList(FriendsTabState.Friend, owner).Child(entry.Key).GetAsync();
            var sender = FetchUser(entry.Key);
            await Task.WhenAll(friendship, sender);
            var friend = (await friendship).Exists ? await sender : null;
            friend?.game = request;
            return friend;
        }
    }

    public Reference GetRequestFriendPlayRequestReferece(string _userID) =>
        At(AppSettings.FriendPlayRequest, _userID, AppSettings.ListCountKey);

    public Reference GetFriendPlayResponseReferece(string _userID) =>
        RequestTo(_userID).Child(AppSettings.PlayRequestResponse);

    /// <summary>The signed-in player's request to another.</summary>
    public Reference RequestTo(string guest) => PlayRequest(guest, Me);

    /// <summary>The node of the signed-in player's duel with another.</summary>
    public Reference DuelWith(string opponent, bool isHost) =>
        At(AppSettings.FriendsGame, isHost ? opponent + Me : Me + opponent);

    private Reference RequestFrom(string host) => PlayRequest(Me, host);

    private Reference PlayRequest(string guest, string host) =>
        At(AppSettings.FriendPlayRequest, guest, AppSettings.ContainerListKey, host);

    private void Stamp(GAME game, string receiver, Action stamped) => GetServerTimestamp(clock =>
    {
        game.Time = long.TryParse(clock.Data, CultureInfo.InvariantCulture, out _) ? clock.Data : "0";
        game.UserID = receiver;
        stamped();
    });

    // The removal moves the receiver's counter, so their list is read again even when a request is only replaced.
    private Task Send(string guest, Node request) => WhileConnected(() =>
    {
        Leave(DuelWith(guest, isHost: true));
        RemovePlayRequest(guest);
        return RequestTo(guest).SetAsync(request);
    });
}
