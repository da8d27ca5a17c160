namespace Orbelle;

/// <summary>Small helpers for files.</summary>
public static class Utils
{
    /// <summary>The picture in a file; null when there is no such file or it holds no picture.</summary>
    public static Picture? LoadPNG(string filePath) =>
        File.Exists(filePath) ? Picture.Decode(File.ReadAllBytes(filePath)) : null;

    /// <summary>What follows the last point in the address's last segment; without a point, all of it.</summary>
    public static string GetFileExtension(string url) => url[(url.LastIndexOfAny(['/', '.']) + 1)..];
}
