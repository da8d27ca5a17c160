namespace Orbelle;

/// <summary>Holds the avatar catalogue, and finds an avatar's picture.</summary>
public sealed class AvatarManager
{
    /// <summary>The server's catalogue; empty until it has been read.</summary>
    public List<Avatar> avatars { get; private set; } = [];

    public Picture defaultSprite => AppManager.APP_SETTINGS.DefaultAvatarTexture;

    /// <summary>The picture of an avatar as records name it, or the default one when there is no such picture.</summary>
    public Picture getAvatar(string avatar) =>
        Application.Current.Resources.FindPicture($"{AppSettings.AvatarsPath}/{avatar}") ?? defaultSprite;

    public Picture getDefaultSprite() => defaultSprite;

    public List<Avatar> getAvatarsList() => avatars;
}
