/*
 * Redraws the screen at each stop of the tours 220 times onto one shared surface, and reports the
 * median and the 99th percentile of the last 200. Tour.Stops is lazy, so a screen is timed while
 * it is up, before its tour walks on.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;

namespace Orbelle.Dev;

internal sealed class FramesCommand : Command
{
    private const int WarmUpFrames = 20;
    private const int TimedFrames = 200;

    public FramesCommand()
        : base("frames", "Times a step and a full redraw of every screen at 1920×1080.")
    {
        Add(ScreensCommand.Only);
        SetAction(line => Measure(line.GetValue(ScreensCommand.Only)));
    }

    private static void Measure(string? only)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080, SKColorType.Bgra8888));
        List<double> tails = [];
        foreach (var (name, player) in Tour.Stops(only))
        {
            var times = Time(player, surface);
            // The times ascend, so index 200 * 99 / 100 - 1 = 197 leaves the two slowest frames
            // above it.
            tails.Add(Math.Round(times[(TimedFrames * 99 / 100) - 1], 2));
            Console.WriteLine($"{name,-32} median {times[TimedFrames / 2],5:F2} ms   p99 {tails[^1],5:F2} ms");
        }

        Console.WriteLine(JsonSerializer.Serialize(new { screens = tails.Count, worstP99Ms = tails.Max() }));
    }

    private static double[] Time(Player player, SKSurface surface)
    {
        var scene = player.Application.Scene;
        var size = scene.PixelSize;
        player.Resize(1920, 1080);
        var times = Enumerable.Range(0, WarmUpFrames + TimedFrames).Select(_ => player.Read(() =>
        {
            var start = Stopwatch.GetTimestamp();
            player.Application.Step();
            scene.DamageAll();
            scene.Draw(surface);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        })).ToArray();
        // The tour goes on with this same player, so it gets back the size it came with.
        player.Resize(size.Width, size.Height);
        // Skipping comes before sorting, so it drops the first 20 frames and not the 20 fastest.
        return [.. times.Skip(WarmUpFrames).Order()];
    }
}
