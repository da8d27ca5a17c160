/*
 * Shows one player at a time in a row that is reused as the list moves. DisplayInfo clears the
 * row, writes what the record holds, and then asks the server for the rest: the presence and, for
 * strangers, whether a friend request is possible. Those answers arrive later, so they are bound
 * to a tenure that ClearData ends before the row takes its next player. Which keys appear depends
 * on Tab, and the handlers act on CurrentUser, which is null while the row is empty.
 */
using Orbelle.Realtime;

namespace Orbelle;

/// <summary>Shows one player in a recycled row, with the controls of the open tab.</summary>
public sealed partial class UserViewController : Behaviour
{
    /// <summary>
    /// Covers the callbacks and listeners of the current player. A callback that writes to the row
    /// should go through it, or a late answer could show on the next player.
    /// </summary>
    private readonly Tenure tenure = new();
    private Presence presence;

    public required Label FullNameLabel { get; init; }

    /// <summary>The play summary.</summary>
    public required Label LevelLabel { get; init; }

    public required Label PointsLabel { get; init; }

    public required Label StarsLabel { get; init; }

    public required Label GemsLabel { get; init; }

    public required Label ID { get; init; }

    public required Label AgeText { get; init; }

    public required Label LastActivityText { get; init; }

    public required Button AddToFriendBtn { get; init; }

    public required Button PlayRequestBtn { get; init; }

    public required Button AcceptFriendBtn { get; init; }

    public required Button DeclineFriendBtn { get; init; }

    public required Button RemoveFriendBtn { get; init; }

    public required Button MessageBtn { get; init; }

    public required AvatarViewController AvatarView { get; init; }

    public required SceneObject OnlineImage { get; init; }

    /// <summary>Somebody else's friends are strangers like those of a search, whatever tab is open.</summary>
    public bool ListsOtherPlayersFriends { get; init; }

    public User? CurrentUser { get; private set; }

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    private static FriendsUIController Screen => AppManager.FRIEND_UI_CONTROLLER;

    /// <summary>
    /// With the Requested tab open underneath, a row of another player's friends still counts as
    /// Search and offers Add, not Accept.
    /// </summary>
    private FriendsTabState Tab => ListsOtherPlayersFriends ? FriendsTabState.Search : Screen.CurrentTabState;

    public void DisplayInfo(User _user)
    {
        Introduce(_user);

        // The server tells only friends a player's age, and their last activity, which the presence below reads.
        AgeText.Text = $"Age {_user.Age}";
        // An age of 0 means that none was given, so the label is hidden instead of reading "Age
        // 0".
        AgeText.Active = _user.Age > 0;
        GemsLabel.Text = $"{_user.score.duo}";
        StarsLabel.Text = $"{_user.score.solo}";
        PointsLabel.Text = $"{_user.score.points}";
        LevelLabel.Text = PlaySummary.Of(_user.score);
        // A record without a local avatar name has its picture loaded by user ID.
        if (_user.avatar.Length == 0)
        {
            GetProfileImage();
        }
        else
        {
            AvatarView.displayLocalAvatar(_user.avatar);
        }

        // Sets the keys that depend on the tab alone. Play and the last activity stay hidden until
        // the presence is read.
        DisplayButtons();
        Presence.Read(_user, tenure.Guard<Presence>(read =>
        {
            presence = read;
            OnOnlineStatusUpdated();
        }));
    }

    public void ClearData()
    {
        // Ended before the fields are emptied, so that nothing from the old player can fill them
        // again.
        tenure.End();
        StopPretending();
        ClearRequest();
        CurrentUser = null;
        AvatarView.ClearData();
        FullNameLabel.Text = ID.Text = AgeText.Text = "";
        PointsLabel.Text = StarsLabel.Text = GemsLabel.Text = "0";
        LevelLabel.Text = "0 " + AppSettings.PLAYES;
        OnlineImage.Active = false;
        HideAllBtns();
    }

    public bool IsOnline() => presence.IsOnline;

    public long PassedMilisecondsFromLastActivity() => presence.Passed;

    public string GetStringLastActivity() => presence.Text;

    /// <summary>
    /// A row that leaves the screen lets go of its player and listeners; it shows nothing until it
    /// is filled again.
    /// </summary>
    protected override void OnDisabled() => ClearData();

    private void Introduce(User user)
    {
        // Clearing comes before the assignment, because ClearData sets CurrentUser to null.
        ClearData();
        CurrentUser = user;
        FullNameLabel.Text = user.FullName;
        ID.Text = "#" + user.ID;
    }

    private void HideAllBtns() =>
        AddToFriendBtn.Active = AcceptFriendBtn.Active = DeclineFriendBtn.Active = RemoveFriendBtn.Active =
            MessageBtn.Active = PlayRequestBtn.Active = LastActivityText.Active = false;

    private void GetProfileImage() => AvatarView.LoadAvatar(CurrentUser!.UserID);

    private void DisplayButtons()
    {
        RemoveFriendBtn.Active = MessageBtn.Active = Tab == FriendsTabState.Friend;
        AcceptFriendBtn.Active = Tab == FriendsTabState.Requested;
        DeclineFriendBtn.Active = Tab == FriendsTabState.Pending;
        // Add is not shown at once: it stays hidden until the server has said that this player can
        // be added.
        if (Tab == FriendsTabState.Search)
        {
            OfferFriendship(CurrentUser!.UserID);
        }
    }

    private void OfferFriendship(string userId)
    {
        // Asks once, whereas the two listeners below keep watching for as long as the row shows
        // this player.
        Backend.CanAddToFriend(userId, tenure.Guard<bool>(OnCanAddFriend));

        // A request can also be sent from the profile that this row opens, or by the other player.
        tenure.Hold(Backend.GetPendingFriendReferece(userId).OnValue(HideOnRequest));
        tenure.Hold(Backend.GetRequestFriendReferece(userId).OnValue(HideOnRequest));

        // The &= can hide the key but never show it: a visible key goes when a request exists, and
        // a hidden one stays hidden even if the request is gone.
        void HideOnRequest(Snapshot request) => AddToFriendBtn.Active &= !request.Exists;
    }

    private void OnCanAddFriend(bool _canAdd) => AddToFriendBtn.Active = _canAdd;

    private void OnOnlineStatusUpdated()
    {
        OnlineImage.Active = IsOnline();
        // Play and the last activity exclude each other: a friend who is online gets the key, one
        // who is offline gets the text, and on other tabs neither shows.
        PlayRequestBtn.Active = Tab == FriendsTabState.Friend && IsOnline();
        LastActivityText.Active = Tab == FriendsTabState.Friend && !IsOnline();
        LastActivityText.Text = GetStringLastActivity();
    }
}
