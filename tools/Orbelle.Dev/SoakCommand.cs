/*
 * Looks for memory growth by running one player through rounds of play until ten reports are in.
 * Play starts Draw on the player's scene, where it goes on beside the rounds, and calls PlayRound
 * over and over, checking the game clock after each round. A round plays one game, goes back and
 * visits the tabs. The last line gives the final resident memory and its growth over the later
 * reports as JSON.
 */
using System.CommandLine;
using System.Text.Json;
using SkiaSharp;

namespace Orbelle.Dev;

/// <summary>Plays game after game and visits every tab, drawing as the window does, and watches the memory.</summary>
internal sealed class SoakCommand : Command
{
    /// <summary>
    /// Growth runs from report Reports / 2 to the last: with 10, from the fifth to the tenth.
    /// </summary>
    private const int Reports = 10;
    private const int StepsPerPicture = 6;

    private static readonly string[] Games = ["Calculation", "Equation", "Three numbers", "Min and Max"];
    private static readonly string[] Tabs = ["Friends", "Chat", "News", "Profile", "Settings", "Help", "Play"];

    public SoakCommand()
        : base("soak", "Plays and draws for a long stretch of game time, and prints the memory at intervals.")
    {
        var minutes = Rig.Count("--minutes", "Minutes of game time.", 30, 1, 24 * 60);
        Add(minutes);
        SetAction(line => Play(line.GetValue(minutes)));
    }

    private static void Play(int minutes)
    {
        using var world = new World();
        // One surface serves the whole run, so the target of the drawing adds no growth of its
        // own.
        using var window = SKSurface.Create(new SKImageInfo(1280, 720));
        var player = world.NewPlayer("Maya", age: 9);
        player.Do(() => player.Application.Scene.Run(Draw(player.Application.Scene, window)));

        List<long> resident = [];
        for (var round = 0; resident.Count < Reports; round++)
        {
            PlayRound(player, round);
            // Reports fall due at even steps of game time: for 30 minutes at 180 s, 360 s and so
            // on to 1,800 s. The clock is read only between rounds, so a report can come late, and
            // a round gives one at most.
            if (player.Application.Time >= 60.0 * minutes * (resident.Count + 1) / Reports)
            {
                resident.Add(Environment.WorkingSet >> 20);
                var heap = GC.GetGCMemoryInfo();
                Console.WriteLine($"{player.Application.Time / 60,5:F1} min   resident {resident[^1],4} MB   "
                    + $"heap {heap.HeapSizeBytes >> 20,3} MB after {heap.Index} collections");
            }
        }

        // The first half warms up the compiler and the caches.
        var growthMb = resident[^1] - resident[(Reports / 2) - 1];
        Console.WriteLine(JsonSerializer.Serialize(new { minutes, residentMb = resident[^1], growthMb }));
    }

    private static void PlayRound(Player player, int round)
    {
        // Four games against seven values of the second argument: as 4 and 7 share no factor, the
        // pairs repeat only after 28 rounds.
        player.JumpTo(Games[round % Games.Length], 1 + (round % 7));
        for (var question = 0; question < 10; question++)
        {
            // In rounds 0 to 9 of each twenty, one answer is wrong, such as the fourth in round 3;
            // in rounds 10 to 19 all are right.
            player.Wait(2).Answer(right: question != round % 20);
        }

        player.AwaitResult();
        while (!player.Sees("Q10"))
        {
            player.Click("Back");
        }

        Array.ForEach(Tabs, tab => player.Click($"{tab} tab").Wait(1));
    }

    private static IEnumerable<Wait> Draw(Scene scene, SKSurface window)
    {
        // Never ends by itself; each yield hands control back to the scene until the next picture
        // is due.
        while (true)
        {
            scene.Draw(window);
            yield return Wait.Seconds(StepsPerPicture * Application.StepSeconds);
        }
    }
}
