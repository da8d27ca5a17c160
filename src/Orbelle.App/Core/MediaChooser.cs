namespace Orbelle;

/// <summary>A picture ready to be sent: upright, scaled down and encoded anew, without its file's metadata.</summary>
public sealed record ChosenPicture(Picture Picture, byte[] Jpeg)
{
    public int Width => (int)Picture.Size.Width;

    public int Height => (int)Picture.Size.Height;
}

/// <summary>
/// Lets the player choose a file with the system's chooser. When they cancel nothing is called, and when something is
/// wrong they are told and nothing is called either.
/// </summary>
public static class MediaChooser
{
    private const long LargestFile = 100 << 20;

    /// <summary>Answers the path of the chosen file.</summary>
    public static void ChooseFile(FileKind kind, Action<string> chosen) =>
        Application.Current.Watch(ChooseAsync(kind, chosen));

    /// <summary>Reads a picture's file off the main thread, and scales it down to <paramref name="size"/>.</summary>
    public static void LoadPicture(string path, ImageSize size, Action<ChosenPicture> loaded) =>
        Application.Current.Watch(LoadAsync(path, size, loaded));

    private static async Task ChooseAsync(FileKind kind, Action<string> chosen)
    {
        string? path = null;
        try
        {
            path = await Application.Current.Platform.ChooseFileAsync(kind);
        }
        catch (NotSupportedException)
        {
            AppManager.VIEW_CONTROLLER.ShowError("This computer has no window for choosing a file");
        }

        if (!string.IsNullOrEmpty(path))
        {
            chosen(path);
        }
    }

    private static async Task LoadAsync(string path, ImageSize size, Action<ChosenPicture> loaded)
    {
        var quality = AppManager.APP_SETTINGS.UploadImageQuality;
        var side = size.LongestSide();
        if (await Application.Current.Dispatcher.InBackground(() => Prepare(path, side, quality)) is { } picture)
        {
            loaded(picture);
        }
        else
        {
            AppManager.VIEW_CONTROLLER.ShowError("That file is not a picture, or it is too big");
        }
    }

    private static ChosenPicture? Prepare(string path, int side, int quality)
    {
        try
        {
            var jpeg = new FileInfo(path).Length > LargestFile ? null : Utils.LoadPNG(path)?.ToJpeg(quality, side);
            return jpeg is null ? null : new(Picture.Decode(jpeg)!, jpeg);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
