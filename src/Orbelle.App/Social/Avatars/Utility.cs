namespace Orbelle;

/// <summary>The avatars' pictures.</summary>
public static class Utility
{
    /// <summary>The picture of an avatar's id; null when there is none.</summary>
    public static Picture? getAvatar(string avatar) => Pictures.Find($"{AppSettings.AvatarsPath}/{avatar}");

    public static Picture getDefaultAvatar() => getAvatar(AppSettings.DefaultAvatar)!;

    /// <summary>Shows an avatar, or the default one when there is no such avatar.</summary>
    public static void setAvatar(Image ProfileImage, string avatar) =>
        ProfileImage.Picture = getAvatar(avatar) ?? getDefaultAvatar();
}
