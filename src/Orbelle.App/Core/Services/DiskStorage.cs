using System.Text;

namespace Brisko;

/// <summary>The files of the player's cache folder. A path that leads out of the folder names no file.</summary>
public static class DiskStorage
{
    public static bool Exists(string relativePath) => File.Exists(Locate(relativePath));

    public static byte[]? Read(string relativePath) =>
        Exists(relativePath) ? File.ReadAllBytes(Locate(relativePath)!) : null;

    public static string ReadText(string relativePath) => Encoding.UTF8.GetString(Read(relativePath) ?? []);

    public static void Write(string relativePath, byte[] data)
    {
        var path = Locate(relativePath) ?? throw new IOException($"{relativePath} is outside the cache folder.");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, data);
    }

    public static void WriteText(string relativePath, string data) => Write(relativePath, Encoding.UTF8.GetBytes(data));

    public static void Remove(string relativePath)
    {
        if (Exists(relativePath))
        {
            File.Delete(Locate(relativePath)!);
        }
    }

    /// <summary>The full path, for a program that opens the file itself.</summary>
    public static string? Locate(string relativePath)
    {
        var folder = Path.GetFullPath(Path.Combine(Application.Current.Folder, "cache")) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(relativePath, folder);
        return path.StartsWith(folder, StringComparison.Ordinal) ? path : null;
    }
}
