namespace Orbelle;

// The ways from a player's row to their friends and their profile.
public sealed partial class ViewController
{
    public SceneObject UserFriendsObject { get; set; } = null!;

    /// <summary>Lays a player's friends over the open screen, to which its back key returns.</summary>
    public void ShowUserFriend(string userId)
    {
        UserFriendsObject.Active = true;
        UserFriendsObject.Get<FriendsListLoader>()!.LoadUserFriends(userId);
    }

    public void HideUserFriends() => UserFriendsObject.Active = false;

    /// <summary>Opens a player's profile; the signed-in player's is the Profile tab.</summary>
    public void OpenProfileOf(string userId)
    {
        if (AppManager.USER_PROFILE.IsMine(userId))
        {
            AppManager.NAVIGATION.ShowUserProfile();
        }
        else
        {
            ShowAnotherUserProfile(userId);
        }
    }
}
