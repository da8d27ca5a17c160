/*
 * Delivers pictures by file name from the first place that has them: memory, then the disk, then a
 * download. DownloadOrLoadTexture answers from memory or starts FetchAsync, which reads the disk
 * and, failing that, calls DownloadAsync; Keep then stores the result in memory, and the waiting
 * callbacks get it. The two dictionaries have no lock, and the static helpers that run in the
 * background touch neither of them. Failures are logged and become null, which is not remembered,
 * so a later request tries again.
 */
using Orbelle;
using Orbelle.Realtime;

namespace Brisko;

/// <summary>
/// Pictures from the game's own server, kept in memory and on the disk. Requests for one picture share a download, and
/// everything slow happens off the main thread.
/// </summary>
public sealed class ImageService(ICoroutineExecuter ce) : IImageService
{
    /// <summary>
    /// Seconds that a download may take before GiveUpLater cancels it.
    /// </summary>
    private const int TIMEOUT = 15;

    /// <summary>About 100 MB; beyond it the pictures that came first are left to the disk.</summary>
    private const float MostPixelsInMemory = 24_000_000;

    /// <summary>
    /// Ordered by first arrival: neither reading a picture nor storing it again under its name
    /// moves it, so index 0 is the oldest entry and not the least used one.
    /// </summary>
    private readonly OrderedDictionary<string, Picture> _cache = [];
    /// <summary>
    /// A name is in here just as long as its fetch runs; the list holds the callbacks to answer,
    /// null ones included.
    /// </summary>
    private readonly Dictionary<string, List<Action<Picture?>?>> _downloadingQueu = [];

    /// <summary>The application's own service, whose memory all screens share.</summary>
    public static ImageService Shared => Application.Current.Local<Holder>().Service;

    public void DownloadOrLoadTexture(string url, Action<Picture?>? callback) =>
        DownloadOrLoadTexture(url, url.GetMd5Hash(), callback);

    /// <summary>
    /// The file name alone identifies a picture. If "a.png" is requested twice while it loads, the
    /// second callback joins the first and its address is not used. On a memory hit the callback
    /// runs before this method returns.
    /// </summary>
    public void DownloadOrLoadTexture(string url, string fileName, Action<Picture?>? callback)
    {
        if (_cache.TryGetValue(fileName, out var picture))
        {
            callback?.Invoke(picture);
        }
        else if (_downloadingQueu.TryGetValue(fileName, out var waiting))
        {
            waiting.Add(callback);
        }
        else
        {
            // The entry must exist before FetchAsync starts, because that method removes it at its
            // end and relies on finding it.
            _downloadingQueu[fileName] = [callback];
            Application.Current.Watch(FetchAsync(url, fileName));
        }
    }

    /// <summary>
    /// Reads and decodes on the calling thread when the picture is not in memory, then keeps it for
    /// the next call.
    /// </summary>
    public Picture? LoadTexture(string fileName) =>
        _cache.GetValueOrDefault(fileName) ?? Keep(fileName, ReadFromDisk(fileName));

    public bool InCache(string fileName) => _cache.ContainsKey(fileName);

    public bool InDisk(string fileName) => DiskStorage.Exists(fileName);

    // The game scales what it sends. A screenful of far larger pictures, from another client, would fill the memory.
    private static Picture? Decode(byte[] bytes) => Picture.Decode(
        bytes, AppManager.APP_SETTINGS.MaxAllowFeedImageQuality == ImageSize.Origin ? Picture.MostPixels : 2048 * 2048);

    private static Picture? ReadFromDisk(string fileName)
    {
        try
        {
            return DiskStorage.Read(fileName) is { } bytes ? Decode(bytes) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Fail(error.Message);
        }
    }

    private static Picture? DecodeAndStore(string fileName, byte[] bytes)
    {
        // Decoding comes before writing, so bytes that are no picture never reach the disk. A
        // failed write is only logged, and the picture is still returned.
        if (Decode(bytes) is not { } picture)
        {
            return Fail("Can'not parse image data:" + fileName);
        }

        try
        {
            DiskStorage.Write(fileName, bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Fail(error.Message);
        }

        return picture;
    }

    private static Picture? Fail(string message)
    {
        NLog.Error("[ImageService]" + message);
        return null;
    }

    private static IEnumerable<Wait> GiveUpLater(CancellationTokenSource patience)
    {
        yield return Wait.Seconds(TIMEOUT);
        patience.Cancel();
    }

    private async Task FetchAsync(string url, string fileName)
    {
        var picture = Keep(
            fileName,
            await Application.Current.Dispatcher.InBackground(() => ReadFromDisk(fileName))
                ?? await DownloadAsync(url, fileName));
        // Removed before the callbacks run: one that asks for the same picture again then starts
        // afresh instead of adding to the list being walked, which would make ForEach throw.
        _downloadingQueu.Remove(fileName, out var waiting);
        waiting!.ForEach(callback => Application.Current.Guard(() => callback?.Invoke(picture)));
    }

    private async Task<Picture?> DownloadAsync(string url, string fileName)
    {
        using var patience = new CancellationTokenSource();
        var timer = ce.Execute(GiveUpLater(patience));
        try
        {
            var bytes = await AppManager.FILE_STORE.DownloadAsync(url, patience.Token);
            return await Application.Current.Dispatcher.InBackground(() => DecodeAndStore(fileName, bytes));
        }
        catch (Exception error) when (error is RealtimeException or OperationCanceledException)
        {
            return Fail("Can'not load image data:" + fileName);
        }
        finally
        {
            // Runs before the using disposes the token source, so the timer cannot call Cancel on
            // a disposed one.
            ce.RemoveCoroutine(timer);
        }
    }

    private Picture? Keep(string fileName, Picture? picture)
    {
        if (picture is not null)
        {
            _cache[fileName] = picture;
        }

        // Pictures of 2048 x 2048 have 4,194,304 pixels each: five make 20,971,520 and stay, a
        // sixth makes 25,165,824 and pushes out the first. The last one left is kept, however
        // large it is.
        while (_cache.Count > 1 && _cache.Values.Sum(kept => kept.Size.Width * kept.Size.Height) > MostPixelsInMemory)
        {
            _cache.RemoveAt(0);
        }

        return picture;
    }

    private sealed class Holder
    {
        public ImageService Service { get; } = new(new CoroutineExecuter());
    }
}
