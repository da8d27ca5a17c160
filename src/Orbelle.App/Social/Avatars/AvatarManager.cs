namespace Orbelle;

/// <summary>Holds the avatar catalogue, and finds an avatar's picture.</summary>
public sealed class AvatarManager
{
    private IDisposable? following;

    /// <summary>The server's catalogue; empty until it has been read.</summary>
    public List<Avatar> avatars { get; private set; } = [];

    public Picture defaultSprite => Utility.getDefaultAvatar();

    public void initAvatars(Action? action) => AppManager.BACKEND_CONTROLLER.GetAvatars(catalogue =>
    {
        avatars = catalogue.avatars;
        action?.Invoke();
    });

    /// <summary>Keeps the player's record up with the avatars that the account buys on other devices.</summary>
    public void FollowAccount()
    {
        following?.Dispose();
        following = AppManager.BACKEND_CONTROLLER.ListenToAvatars(bought =>
        {
            AppManager.USER_PROFILE.user.avatars = bought;
            AppManager.USER_PROFILE.saveUser();
        });
    }

    public void ForgetAccount()
    {
        following?.Dispose();
        following = null;
    }

    /// <summary>The picture of an avatar as records name it, or else the default one.</summary>
    public Picture getAvatar(string avatar) => Utility.getAvatar(avatar) ?? defaultSprite;

    public Picture getDefaultSprite() => defaultSprite;

    public List<Avatar> getAvatarsList() => avatars;
}
