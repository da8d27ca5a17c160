using System.Diagnostics;

namespace Orbelle.Testing;

/// <summary>Writing posts, from a screen with the composer.</summary>
public static class FeedsSteps
{
    public static Player PostText(this Player player, string text) =>
        player.Fill("What is new?", text).Click("Post").Expect("Your post was added").Click("OK");

    /// <summary>Presses "Picture" or "Video" and chooses a file.</summary>
    public static Player ChooseForPost(this Player player, string key, string path)
    {
        player.Platform.Chooser = _ => path;
        return player.Click(key);
    }

    public static Player PostFile(this Player player, string key, string path, string comment) =>
        player.ChooseForPost(key, path).Type(comment).Click("Post").Expect("Your post was added").Click("OK");

    /// <summary>
    /// Posts a video on the wall that the player sees, as the composer does, from a file that only begins like one.
    /// Unlike the composer, it needs no decoder: the rocket stands for the video's still.
    /// </summary>
    public static Player PostUnplayableVideo(this Player player, string comment)
    {
        var list = player.All<FeedsDataLoader>().Single();
        byte[] video = [0, 0, 0, 16, .. "ftypisom"u8, 0, 0, 2, 0];
        var still = player.Upload(FeedType.Image, File.ReadAllBytes(player.RocketPicture(320, 180)));
        var stored = player.Upload(FeedType.Video, video);
        Feed post = new()
        {
            Type = FeedType.Video,
            BodyTXT = comment,
            ImageURL = still,
            VideoURL = stored,
            VideoFileName = Path.GetFileName(stored),
            MediaWidth = 320,
            MeidaHeight = 180,
            OwnerID = player.UserId(),
            ToUserID = player.Read(list.GetUserID),
        };
        if (!player.Ask<FeedUploadCallback>((backend, answered) => backend.AddNewPost(post, answered)).IsSuccess)
        {
            throw new JourneyException("The post was refused.");
        }

        return player.Do(list.Reload);
    }

    /// <summary>A PNG of a rocket under a night sky.</summary>
    public static string RocketPicture(this Player player, int width, int height) => player.Read(() =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(Theme.Purple);
        var side = Math.Min(width, height);
        var rocket = player.Application.Resources.FindPicture("art/rocket")!.Raster(new(side, side));
        surface.Canvas.DrawImage(rocket, (width - side) / 2, (height - side) / 2, SKSamplingOptions.Default);
        using var png = surface.Snapshot().Encode();
        var path = Path.Combine(player.World.Folder, $"rocket-{width}x{height}.png");
        File.WriteAllBytes(path, png.ToArray());
        return path;
    });

    /// <summary>A video of 320 by 180 pixels with moving colours and a steady tone.</summary>
    public static string ColourVideo(this World world, int seconds) => Encode(
        Path.Combine(world.Folder, $"colours-{seconds}.mp4"),
        ["-f", "lavfi", "-i", "gradients=size=320x180:speed=0.05", "-f", "lavfi", "-i", "sine", "-t", $"{seconds}"]);

    /// <summary>A second of the same without sound, marked as filmed with the camera on its side.</summary>
    public static string UprightVideo(this World world)
    {
        var path = world.ColourVideo(1);
        path = Encode(path + ".mov", ["-i", path, "-an", "-c:v", "copy"]);

        // The track header's matrix: the options that set it differ between versions of the encoder.
        var bytes = File.ReadAllBytes(path);
        var matrix = bytes.AsSpan(bytes.AsSpan().IndexOf("tkhd"u8) + 44);
        (matrix[1], matrix[5], matrix[12], matrix[13], matrix[17]) = (0, 1, 0xFF, 0xFF, 0);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>A second of colours, filmed where a phone would have written it down.</summary>
    public static string LocatedVideo(this World world, string location) => Encode(
        Path.Combine(world.Folder, "located.mp4"),
        [
            "-i", world.ColourVideo(1), "-c", "copy", "-movflags", "use_metadata_tags",
            "-metadata", $"com.apple.quicktime.location.ISO6709={location}", "-metadata", "title=Our street",
        ]);

    private static string Upload(this Player player, FeedType type, byte[] bytes) =>
        player.Ask<FileUploadCallback>((backend, answered) =>
            backend.UploadFile(new() { FeedType = type, UploadBytes = bytes }, answered)) is { IsSuccess: true } answer
            ? answer.DownloadUrl
            : throw new JourneyException("The file was refused.");

    private static string Encode(string path, string[] arguments)
    {
        using var encoder = Process.Start("ffmpeg", ["-nostdin", "-loglevel", "error", "-y", .. arguments, path]);
        encoder.WaitForExit();
        return path;
    }
}
