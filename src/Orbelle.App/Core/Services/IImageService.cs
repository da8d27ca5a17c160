namespace Brisko;

/// <summary>Pictures by address, downloaded once per device. A callback gets null on failure.</summary>
public interface IImageService
{
    void DownloadOrLoadTexture(string url, Action<Picture?>? callback);

    void DownloadOrLoadTexture(string url, string fileName, Action<Picture?>? callback);

    /// <summary>The picture from memory or from the disk, at once; it never downloads.</summary>
    Picture? LoadTexture(string fileName);

    bool InCache(string fileName);

    bool InDisk(string fileName);
}
