/*
 * Times two steps on one PlayerDataManager in a fresh world: InitPlayerData before the player
 * registers, then the recording of a game in the store that the first step built.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Orbelle.Dev;

/// <summary>Times the progress store in a fresh process, as a new player meets it.</summary>
internal sealed class ProgressCommand : Command
{
    public ProgressCommand()
        : base("progress", "Measures building a new player's progress store, and recording a game in it.")
    {
        SetAction(_ => Measure());
    }

    private static void Measure()
    {
        using var world = new World();
        var player = world.Start();
        var store = new PlayerDataManager();
        var buildMs = Time(store.InitPlayerData);

        player.Register("Maya");
        var recordGameMs = Time(() => store.SetPointsPerLevel("Calculation", 1, 5, 2, 30, 10, 100, 10, win: 0));
        Console.WriteLine(JsonSerializer.Serialize(new { buildMs, recordGameMs }));

        // The clock starts inside the action that Read runs, so getting there is not counted. Each
        // piece of work runs once, with no warm-up.
        double Time(Action work) => player.Read(() =>
        {
            var start = Stopwatch.GetTimestamp();
            work();
            return Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 1);
        });
    }
}
