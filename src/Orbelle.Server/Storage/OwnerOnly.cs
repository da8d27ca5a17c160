using System.Security.Cryptography;

namespace Orbelle.Server;

/// <summary>
/// Makes the server's folders and files so that only the user who runs it can read them: the database holds every
/// child's record, and other users of the same computer have no business there. Windows gives a user's files such
/// rights already.
/// </summary>
internal static class OwnerOnly
{
    /// <summary>Makes the folder if it is missing; one that exists keeps the rights that it was given.</summary>
    /// <exception cref="IOException">A file stands where the folder should be.</exception>
    public static DirectoryInfo Folder(string path) => File.Exists(path)
        ? throw new IOException($"{Path.GetFullPath(path)} is a file, and the data needs a folder.")
        : OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(path)
            : Directory.CreateDirectory(
                path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

    /// <summary>Opens a new file for writing; it fails if the file exists.</summary>
    public static FileStream Create(string path) => new(path, Options(FileMode.CreateNew));

    /// <summary>Opens a new file, under a name of its own in the folder, that is gone once it is closed.</summary>
    public static FileStream Spool(string folder)
    {
        var options = Options(FileMode.CreateNew);
        (options.Access, options.Options) = (FileAccess.ReadWrite, FileOptions.DeleteOnClose | FileOptions.Asynchronous);
        return new(Path.Combine(Folder(folder).FullName, RandomNumberGenerator.GetHexString(32)), options);
    }

    /// <summary>Makes an empty file if there is none, for a library that would make it readable by all.</summary>
    public static void Claim(string path)
    {
        using var _ = new FileStream(path, Options(FileMode.OpenOrCreate));
    }

    private static FileStreamOptions Options(FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return options;
    }
}
