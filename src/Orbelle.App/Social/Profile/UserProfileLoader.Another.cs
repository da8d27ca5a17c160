namespace Orbelle;

// Another player's profile, and what can be done from it.
public sealed partial class UserProfileLoader
{
    /// <summary>On another player's profile; it shows while a request can be sent.</summary>
    public Button? AddToFriendBtn { get; init; }

    /// <summary>On another player's profile.</summary>
    public Label? CodeLabel { get; init; }

    /// <summary>On another player's profile; it shows for a friend.</summary>
    public Button? MessageBtn { get; init; }

    /// <summary>Says, on a profile that is no friend's, why it offers no message.</summary>
    public SceneObject? FriendsOnlyLine { get; init; }

    public void LoadUserInfo(string _id)
    {
        Show(_id);
        DisplayDefaultAvatar();
        UserNameLabel.Text = "";
        CodeLabel?.Text = "";
        AddToFriendBtn?.Active = false;
        ShowContact(isFriend: null);
        GetProfileImage();
        Backend.GetUserFullName(
            _id,
            tenure.Guard<string>(name => UserNameLabel.Text = name),
            onFailed: tenure.Guard(() => AppManager.showToast("This profile could not be loaded", 2)));
        Backend.GetUserID(_id, tenure.Guard<string>(code => CodeLabel?.Text = $"#{code}"));
        Backend.CanAddToFriend(_id, tenure.Guard<bool>(OfferFriendship));
        Backend.IsInFriendsList(_id, tenure.Guard<bool>(isFriend => ShowContact(isFriend)));
    }

    public void AddToFriend()
    {
        if (CurrentUserID.Length == 0)
        {
            return;
        }

        var offer = tenure.Guard<bool>(OfferFriendship);
        Backend.AddToFriends(CurrentUserID, () =>
        {
            offer(false);
            AppManager.showToast("Friend request sent", 1);
        });
    }

    public void ShowMessagesWithUser() => View.ShowMessagingWith(CurrentUserID);

    public void ShowUserFriends() => View.ShowUserFriend(CurrentUserID);

    public void ShowUserWall() => View.ShowUserWall(CurrentUserID);

    private void OfferFriendship(bool offered) => AddToFriendBtn?.Active = offered;

    /// <summary>A message goes only to a friend; neither shows until that is known.</summary>
    private void ShowContact(bool? isFriend)
    {
        MessageBtn?.Active = isFriend == true;
        FriendsOnlyLine?.Active = isFriend == false;
    }
}
