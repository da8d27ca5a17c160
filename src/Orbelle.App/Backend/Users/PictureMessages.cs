namespace Orbelle;

/// <summary>One size of the signed-in player's photo, to be stored.</summary>
public sealed class UploadImageRequest
{
    public byte[] ImageBytes = [];
    public string OwnerId = "";
    public ImageSize Size;
}

/// <summary>How the upload of a photo ended.</summary>
public sealed class UploadImageCallBack
{
    public bool IsFinish;
    public bool IsSuccess;
}

/// <summary>Names one size of a player's photo.</summary>
public sealed class GetProfileImageRequest
{
    public string Id = "";
    public ImageSize Size;
}

/// <summary>A stored picture. It is no success when there is none.</summary>
public sealed class GetProfileImageCallback
{
    public bool IsSuccess;
    public byte[] ImageBytes = [];

    /// <summary>The picture's address on the game's server.</summary>
    public string DownloadUrl = "";
}
