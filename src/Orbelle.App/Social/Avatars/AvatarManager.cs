namespace Orbelle;

/// <summary>Holds the avatar catalogue, and finds an avatar's picture.</summary>
public sealed class AvatarManager
{
    /// <summary>The server's catalogue; empty until it has been read.</summary>
    public List<Avatar> avatars { get; private set; } = [];

    public Picture defaultSprite => Utility.getDefaultAvatar();

    public void initAvatars(Action? action) => AppManager.BACKEND_CONTROLLER.GetAvatars(catalogue =>
    {
        avatars = catalogue.avatars;
        action?.Invoke();
    });

    /// <summary>The picture of an avatar as records name it, or else the default one.</summary>
    public Picture getAvatar(string avatar) => Utility.getAvatar(avatar) ?? defaultSprite;

    public Picture getDefaultSprite() => defaultSprite;

    public List<Avatar> getAvatarsList() => avatars;
}
