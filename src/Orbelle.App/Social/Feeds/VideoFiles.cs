using Brisko;

namespace Orbelle;

/// <summary>A video in the cache folder, and the size at which it plays.</summary>
public sealed record PlayableVideo(string Path, SKSizeI Size);

/// <summary>A video ready to be sent, with the still that stands for it.</summary>
public sealed record ChosenVideo(byte[] Bytes, ChosenPicture Still);

/// <summary>Reads videos from the player's disk and from the game's server, off the main thread.</summary>
public static class VideoFiles
{
    private static Dispatcher Dispatcher => Application.Current.Dispatcher;

    /// <summary>Whether videos work on this computer; if not, the player is told what is missing.</summary>
    public static bool HasDecoder()
    {
        if (!Ffmpeg.Current.IsInstalled)
        {
            AppManager.VIEW_CONTROLLER.ShowError("Videos need a program called ffmpeg. Ask a grown-up to install it");
        }

        return Ffmpeg.Current.IsInstalled;
    }

    /// <summary>Answers a stored video, downloaded once per device; null when it cannot be had or played.</summary>
    public static void Fetch(string address, Action<PlayableVideo?> fetched) => BackendController.Ask(
        FetchAsync(address), fetched, _ => fetched(null));

    /// <summary>
    /// The video at a path, to be sent without the place, time and camera that its file may name; null when the file
    /// cannot be read or holds no video.
    /// </summary>
    public static Task<ChosenVideo?> ReadAsync(string path)
    {
        var (ffmpeg, settings, folder) = (Ffmpeg.Current, AppManager.APP_SETTINGS, DiskStorage.Locate("sending")!);
        var side = settings.MaxAllowFeedImageQuality.LongestSide();
        return OnDisk(() =>
            ffmpeg.ReadStill(path, side) is { } still && ffmpeg.WithoutMetadata(path, folder) is { } bytes
                ? new ChosenVideo(bytes, new(still, still.ToJpeg(settings.UploadImageQuality)))
                : null);
    }

    private static async Task<PlayableVideo?> FetchAsync(string address)
    {
        var (ffmpeg, name) = (Ffmpeg.Current, address.GetMd5Hash());
        var bytes = DiskStorage.Exists(name) ? null : await AppManager.FILE_STORE.DownloadAsync(address);
        return await OnDisk(() =>
        {
            if (bytes is not null)
            {
                DiskStorage.Write(name, bytes);
            }

            var path = DiskStorage.Locate(name)!;
            if (VideoPlayer.Probe(ffmpeg, path) is { } size)
            {
                return new PlayableVideo(path, size);
            }

            DiskStorage.Remove(name);
            return null;
        });
    }

    private static async Task<T?> OnDisk<T>(Func<T?> work)
        where T : class
    {
        try
        {
            return await Dispatcher.InBackground(work);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            NLog.Warn(error.Message);
            return null;
        }
    }
}
