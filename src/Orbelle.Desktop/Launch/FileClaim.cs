namespace Orbelle.Desktop;

/// <summary>A lock between processes. The system frees it when its holder ends, however that happens.</summary>
internal static class FileClaim
{
    // How Linux, macOS and Windows say that a file is locked.
    private static readonly int[] InUse = [11, 35, unchecked((int)0x80070020)];

    /// <summary>Takes the lock until it is disposed; null when someone else has it.</summary>
    public static IDisposable? TryTake(string folder, string name)
    {
        try
        {
            var path = Path.Combine(Directory.CreateDirectory(folder).FullName, name);
            return File.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (InUse.Contains(error.HResult))
        {
            return null;
        }
    }
}
