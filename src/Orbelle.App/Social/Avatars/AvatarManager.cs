namespace Orbelle;

/// <summary>Holds the avatar catalogue, and finds an avatar's picture.</summary>
public sealed class AvatarManager
{
    private readonly Tenure following = new();

    /// <summary>The server's catalogue; empty until it has been read.</summary>
    public List<Avatar> avatars { get; private set; } = [];

    public Picture defaultSprite => Utility.getDefaultAvatar();

    public void initAvatars(Action? action) => AppManager.BACKEND_CONTROLLER.GetAvatars(catalogue =>
    {
        avatars = catalogue.avatars;
        action?.Invoke();
    });

    /// <summary>Keeps the player's record up with the avatars that the account buys and wears elsewhere.</summary>
    public void FollowAccount()
    {
        var (backend, profile) = (AppManager.BACKEND_CONTROLLER, AppManager.USER_PROFILE);
        following.End();
        following.Hold(backend.ListenToAvatars(bought =>
        {
            profile.user.avatars = bought;
            profile.saveUser();
        }));
        following.Hold(backend.ListenToWornAvatar(worn =>
        {
            if (worn.Length > 0 && worn != profile.user.avatar)
            {
                profile.user.avatar = profile.user.score.avatar = worn;
                profile.saveUser();
                profile.avatar?.Picture = getAvatar(worn);
            }
        }));
    }

    public void ForgetAccount() => following.End();

    /// <summary>The picture of an avatar as records name it, or else the default one.</summary>
    public Picture getAvatar(string avatar) => Utility.getAvatar(avatar) ?? defaultSprite;

    public Picture getDefaultSprite() => defaultSprite;

    public List<Avatar> getAvatarsList() => avatars;
}
