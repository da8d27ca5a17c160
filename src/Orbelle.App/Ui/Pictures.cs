namespace Orbelle;

/// <summary>The game's art, by its path in the assets without the extension.</summary>
public static class Pictures
{
    /// <summary>Null when there is no such picture.</summary>
    public static Picture? Find(string path) => Application.Current.Resources.FindPicture(path);
}
