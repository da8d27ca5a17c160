namespace Orbelle;

/// <summary>The kind of a post, and of a stored file.</summary>
public enum FeedType
{
    Text,
    Image,
    Video,
}

/// <summary>A file to store. The server names it after its content.</summary>
public sealed class FileUploadRequset
{
    public byte[] UploadBytes = [];
    public FeedType FeedType;
}

/// <summary>How the upload of a file ended.</summary>
public sealed class FileUploadCallback : Outcome
{
    public bool IsComplete = true;

    /// <summary>The stored file's address on the game's server.</summary>
    public string DownloadUrl = "";
}
