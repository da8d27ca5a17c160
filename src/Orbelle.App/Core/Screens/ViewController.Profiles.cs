namespace Orbelle;

// Another player's profile, and the avatar shop.
public sealed partial class ViewController
{
    public SceneObject AnotherUserProfileObject { get; set; } = null!;

    public SceneObject AvatarShopObject { get; set; } = null!;

    /// <summary>Lays another player's profile over the open screen, to which its back key returns.</summary>
    public void ShowAnotherUserProfile(string id)
    {
        HideUserFriends();
        UserWallObject.Active = false;
        AnotherUserProfileObject.Active = true;
        AnotherUserProfileObject.Get<UserProfileLoader>()!.LoadUserInfo(id);
    }

    public void HideAnotherUserProfile() => AnotherUserProfileObject.Active = false;

    public void ShowAvatarShop()
    {
        UserProfileObject.Active = false;
        AvatarShopObject.Active = true;
    }

    public void HideAvatarShop() => AvatarShopObject.Active = false;
}
