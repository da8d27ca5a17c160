using System.Diagnostics;

namespace Orbelle.Testing;

/// <summary>Writing posts, from a screen with the composer.</summary>
public static class FeedsSteps
{
    public static Player PostText(this Player player, string text) =>
        player.Fill("What is new?", text).Click("Post").Expect("Post add success").Click("OK");

    /// <summary>Presses "Picture" or "Video" and chooses a file.</summary>
    public static Player ChooseForPost(this Player player, string key, string path)
    {
        player.Platform.Chooser = _ => path;
        return player.Click(key);
    }

    public static Player PostFile(this Player player, string key, string path, string comment) =>
        player.ChooseForPost(key, path).Type(comment).Click("Post").Expect("Post add success").Click("OK");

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
    public static string ColourVideo(this World world, int seconds)
    {
        var path = Path.Combine(world.Folder, $"colours-{seconds}.mp4");
        using var encoder = Process.Start(
            "ffmpeg",
            [
                "-nostdin", "-loglevel", "error", "-y", "-f", "lavfi", "-i", "gradients=size=320x180:speed=0.05:seed=3",
                "-f", "lavfi", "-i", "sine", "-t", $"{seconds}", "-c:v", "mpeg4", "-q:v", "2", path,
            ]);
        encoder.WaitForExit();
        return path;
    }
}
