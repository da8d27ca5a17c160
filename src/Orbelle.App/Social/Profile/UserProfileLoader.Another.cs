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

    /// <summary>On another player's profile.</summary>
    public PlayerFigures? Figures { get; init; }

    /// <summary>On another player's profile: how many friends they have.</summary>
    public Label? FriendCountLabel { get; init; }

    /// <summary>On another player's profile; it shows to their friends, as only they may see who the others are.</summary>
    public Button? FriendsBtn { get; init; }

    public void LoadUserInfo(string _id)
    {
        Show(_id);
        DisplayDefaultAvatar();
        UserNameLabel.Text = "";
        CodeLabel?.Text = "";
        AddToFriendBtn?.Active = false;
        ShowContact(isFriend: null);
        FriendCountLabel?.Text = "";
        Figures?.Show(new Score());
        GetProfileImage();
        Backend.GetUserFullName(
            _id,
            tenure.Guard<string>(name => UserNameLabel.Text = name),
            onFailed: tenure.Guard(() => AppManager.showToast("This profile could not be loaded", 2)));
        Backend.GetUserID(_id, tenure.Guard<string>(code => CodeLabel?.Text = $"#{code}"));
        Backend.CanAddToFriend(_id, tenure.Guard<bool>(OfferFriendship));
        Backend.GetUserScore(_id, tenure.Guard<Score>(score => Figures?.Show(score)));
        Backend.GetUserFriendsCount(_id, tenure.Guard<long>(count =>
            FriendCountLabel?.Text = count == 1 ? "1 friend" : $"{count} friends"));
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

    /// <summary>
    /// A message goes only to a friend, and only friends see who the player's friends are; neither shows until the
    /// friendship is known.
    /// </summary>
    private void ShowContact(bool? isFriend)
    {
        MessageBtn?.Active = isFriend == true;
        FriendsBtn?.Active = isFriend == true;
        FriendsOnlyLine?.Active = isFriend == false;
    }
}
