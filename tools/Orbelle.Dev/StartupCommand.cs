/*
 * Builds the desktop program, prepares a data folder with one existing profile, and measures five
 * runs in turn. Start launches the program on that folder, takes two start-up times from its log,
 * then samples memory and processor time once it has settled. The runs share the folder and log,
 * so each must have ended before the next begins. Measure prints the medians as JSON and returns
 * the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Orbelle.Dev;

/// <summary>Starts the real Release program for a returning player, several times, and reports the medians.</summary>
internal sealed class StartupCommand : Command
{
    private const string Profile = "Maya";
    private const int Runs = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(6);

    /// <summary>
    /// Five levels up from tools/Orbelle.Dev/bin/, a configuration and a framework folder is the
    /// root that holds src.
    /// </summary>
    private static readonly string Project =
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Orbelle.Desktop"));

    public StartupCommand()
        : base("startup", "Measures start-up, memory and rest in the real window. Needs a display, such as xvfb-run's.")
    {
        SetAction(_ => Measure());
    }

    private static int Measure()
    {
        using var build = Process.Start("dotnet", ["build", Project, "-c", "Release", "-v", "quiet", "-nologo"]);
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            // Going on after a failed build could measure an older program left in the output
            // folder.
            return build.ExitCode;
        }

        // A world's folder is laid out like the program's data folder.
        using var world = new World();
        world.NewPlayer(Profile).Quit();
        world.Server.Stop();
        // ToArray runs the five starts here, once. Left lazy, the sequence would start the game
        // again for each median below.
        var runs = Enumerable.Range(0, Runs).Select(_ => Start(world.Folder)).ToArray();
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            firstFrameMs = Median(run => run.FirstFrameMs),
            tabBarMs = Median(run => run.TabBarMs),
            residentMb = Median(run => run.ResidentMb),
            restCpuPercent = Median(run => run.RestCpuPercent),
        }));
        return 0;

        // Index 2 of five sorted values is the middle one; Runs must stay odd for that. Each
        // figure is sorted on its own, so the medians may come from different runs.
        double Median(Func<Figures, double> figure) => runs.Select(figure).Order().ElementAt(Runs / 2);
    }

    private static Figures Start(string data)
    {
        var log = Path.Combine(data, "profiles", Profile, "log.txt");
        // The lines of an earlier run would otherwise match at once and pass for this run's times.
        File.Delete(log);
        var program = Path.Combine(Project, "bin/Release/net10.0/Orbelle.Desktop.dll");
        using var game = Process.Start("dotnet", [program, "--data", data, "--profile", Profile]);
        try
        {
            var (firstFrame, tabBar) = (ShownAfter("first frame"), ShownAfter("tab bar"));
            // Keeps the work of starting up out of the rest figure.
            Thread.Sleep(Settling);
            var before = game.TotalProcessorTime;
            Thread.Sleep(Rest);
            // Process caches what it has read; without this the working set could be an old one.
            game.Refresh();
            // Processor time over elapsed time: 0.3 s busy in 6 s gives 0.05, printed as 5
            // percent. Several busy cores can take it above 100.
            var busy = (game.TotalProcessorTime - before) / Rest;
            var figures = new Figures(firstFrame, tabBar, game.WorkingSet64 >> 20, Math.Round(busy * 100, 1));
            Console.WriteLine(figures);
            return figures;
        }
        finally
        {
            // Runs after a failed wait too, so no game is left behind; waiting for the exit frees
            // the log before the next run deletes it.
            game.Kill();
            game.WaitForExit();
        }

        int ShownAfter(string what)
        {
            // WaitForExit(100) is both the pause between looks and the check that the game still
            // runs. The time itself comes from the log, so the pause doesn't blur it.
            for (var waited = Stopwatch.StartNew(); waited.Elapsed < Patience && !game.WaitForExit(100);)
            {
                if (Regex.Match(Read(log), $@"{what} is shown after (\d+) ms") is { Success: true } line)
                {
                    return int.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
                }
            }

            // The game has said why on its own, as it does without a display.
            throw game.HasExited
                ? new IOException($"The game ended before its {what} was shown.")
                : new TimeoutException($"The {what} was not shown within {Patience.TotalSeconds} s. {Read(log)}");
        }
    }

    // The game still has the file open for writing.
    private static string Read(string path)
    {
        // Until the log exists the reader is null, which using accepts, and the empty text matches
        // nothing, so the caller keeps waiting.
        using var reader = File.Exists(path)
            ? new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            : null;
        return reader?.ReadToEnd() ?? "";
    }

    private sealed record Figures(int FirstFrameMs, int TabBarMs, long ResidentMb, double RestCpuPercent);
}
