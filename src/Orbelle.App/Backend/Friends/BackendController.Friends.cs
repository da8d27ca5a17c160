/*
 * Keeps three lists for each player: friends, requests received and requests sent. FriendRequest
 * and Bond build the pairs of entries that a change touches, with 0 to set an entry and
 * Node.Absent to remove it, and ChangeFriendship writes them together. The reads find their nodes
 * through the same FriendList and FriendCount helpers, so a list's place is decided only in
 * FriendsNode.
 */
using Orbelle.Realtime;
using static Orbelle.FriendsTabState;

namespace Orbelle;

// A friendship is a request and its acceptance. Every change is one write to both players' lists, so they always agree.
public sealed partial class BackendController
{
    public void AddToFriends(string _userId, Action? _callback) => ChangeFriendship(
        () =>
        {
            // Runs once the request is stored and before the name is looked up, so the caller does
            // not wait for the notification.
            _callback?.Invoke();
            AppManager.USER_PROFILE.GetUserFullName(name =>
                SendPushNotification(new() { UserId = _userId, Title = name, Body = "Wants to be your friend" }));
        },
        FriendRequest(Me, _userId, 0));

    /// <summary>Also withdraws the player's own request, should the two have asked each other.</summary>
    public void AcceptFriend(string _userId, Action? _callback) => ChangeFriendship(
        _callback,
        [.. FriendRequest(_userId, Me, Node.Absent), .. FriendRequest(Me, _userId, Node.Absent), .. Bond(_userId, 0)]);

    public void RemoveFromFriend(string _userId, Action? _callback) =>
        ChangeFriendship(_callback, Bond(_userId, Node.Absent));

    /// <summary>
    /// The signed-in player is the asker here, as in AddToFriends, so the same two entries are
    /// removed. Swapping the arguments would address the other player's request instead.
    /// </summary>
    public void CancelPendingFromFriend(string _userId, Action? _callback) =>
        ChangeFriendship(_callback, FriendRequest(Me, _userId, Node.Absent));

    /// <summary>True for another player who is no friend, has not asked and has not been asked.</summary>
    public void CanAddToFriend(string _userID, Action<bool> _callback) => Ask(
        Task.WhenAll(
            GetFriendReferece(_userID).GetAsync(),
            GetRequestFriendReferece(_userID).GetAsync(),
            GetPendingFriendReferece(_userID).GetAsync()),
        entries => _callback(_userID != Me && !entries.Any(entry => entry.Exists)),
        _ => _callback(false));

    /// <summary>
    /// A failed read also answers false, so false does not prove that the two are not friends.
    /// </summary>
    public void IsInFriendsList(string _userID, Action<bool> _callback) =>
        Read(GetFriendReferece(_userID), entry => _callback(entry.Exists), _ => _callback(false));

    /// <summary>How many friends a player has, which anyone may know; who they are shows only to their friends.</summary>
    public void GetUserFriendsCount(string _userID, Action<long> _callback) =>
        Read(GetFriendCountReferece(_userID), count => _callback(count.Integer ?? 0));

    public Reference GetFriendReferece(string _userID) => FriendList(Friend, Me).Child(_userID);

    public Reference GetRequestFriendReferece(string _userID) => FriendList(Requested, Me).Child(_userID);

    public Reference GetPendingFriendReferece(string _userID) => FriendList(Pending, Me).Child(_userID);

    public Reference GetFriendCountReferece(string _userID) => FriendCount(Friend, _userID);

    public Reference GetRequestFriendCountReferece(string _userID) => FriendCount(Requested, _userID);

    public Reference GetPendingFriendCountReferece(string _userID) => FriendCount(Pending, _userID);

    /// <summary>
    /// The left-out check comes first, so no user record is fetched for a player whom the query
    /// excludes.
    /// </summary>
    public void GetFriendsAt(UsersQuery _friendQuery) => PagedRead.FanOut(
        FriendList(_friendQuery.Type, _friendQuery.ownerID),
        _friendQuery,
        async entry => _friendQuery.LeftOut.Contains(entry.Key) ? null : await FetchUser(entry.Key));

    /// <summary>
    /// Friend falls to the default arm, as would any value added to the enum later.
    /// </summary>
    private static string FriendsNode(FriendsTabState list) => list switch
    {
        Requested => AppSettings.UserRequestedFriendsKey,
        Pending => AppSettings.UserPendingFriendsKey,
        _ => AppSettings.UserFriendsKey,
    };

    private Reference FriendList(FriendsTabState list, string owner) =>
        At(FriendsNode(list), owner, AppSettings.ContainerListKey);

    private Reference FriendCount(FriendsTabState list, string owner) =>
        At(FriendsNode(list), owner, AppSettings.ListCountKey);

    /// <summary>
    /// When A asks B, B's Requested list gets an entry A and A's Pending list gets an entry B. Both
    /// carry the same mark, so one call either makes or withdraws the whole request.
    /// </summary>
    private (Reference, Node)[] FriendRequest(string asker, string asked, Node mark) =>
        [(FriendList(Requested, asked).Child(asker), mark), (FriendList(Pending, asker).Child(asked), mark)];

    /// <summary>
    /// One side is always the signed-in player: for A with friend B, entry B in A's list and entry
    /// A in B's.
    /// </summary>
    private (Reference, Node)[] Bond(string friend, Node mark) =>
        [(FriendList(Friend, Me).Child(friend), mark), (FriendList(Friend, friend).Child(Me), mark)];

    /// <summary>
    /// The action runs only on success; a failure goes to TellPlayer and the caller is not called
    /// back. Accepting a friend passes six changes, two for each possible request and two for the
    /// bond, and they must stay in one update or the lists could disagree.
    /// </summary>
    private void ChangeFriendship(Action? done, (Reference, Node)[] changes) =>
        Ask(WhileConnected(() => Client.UpdateAsync(changes)), done, TellPlayer);
}
