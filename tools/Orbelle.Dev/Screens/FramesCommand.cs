using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;

namespace Orbelle.Dev;

internal static class FramesCommand
{
    private const int WarmUpFrames = 20;
    private const int TimedFrames = 200;

    public static Command Create()
    {
        var command = new Command("frames", "Time a step and a full redraw of every screen at 1920×1080.") { ScreensCommand.Only };
        command.SetAction(arguments =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(1920, 1080, SKColorType.Bgra8888));
            List<double> worst = [];
            foreach (var (name, player) in Tour.Stops(arguments.GetValue(ScreensCommand.Only)))
            {
                var times = Time(player, surface.Canvas);
                worst.Add(times[(TimedFrames * 99 / 100) - 1]);
                Console.WriteLine($"{name,-32} median {times[TimedFrames / 2],5:F2} ms   p99 {worst[^1],5:F2} ms");
            }

            Console.WriteLine(JsonSerializer.Serialize(new { screens = worst.Count, worstP99Ms = Math.Round(worst.Max(), 2) }));
        });
        return command;
    }

    private static double[] Time(Player player, SKCanvas canvas)
    {
        var scene = player.Application.Scene;
        var size = scene.PixelSize;
        player.Resize(1920, 1080);
        var times = Enumerable.Range(0, WarmUpFrames + TimedFrames).Select(_ => player.Read(() =>
        {
            var start = Stopwatch.GetTimestamp();
            player.Application.Step();
            scene.DamageAll();
            scene.Draw(canvas);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        })).ToArray();
        player.Resize(size.Width, size.Height);
        return [.. times.Skip(WarmUpFrames).Order()];
    }
}
