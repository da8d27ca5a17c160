/*
 * Runs one session of the game, from opening the profile to leaving the frame loop. Play acquires
 * each resource after those it depends on, and the using declarations release them in reverse: the
 * game goes before the built-in server, then the window and log, with the profile's claim last.
 * Keep that order when adding a resource.
 */
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Orbelle.Desktop;

/// <summary>Puts the profile, the window, the server and the game together, and takes them apart again.</summary>
internal static class Launcher
{
    public static void Play(LaunchOptions options)
    {
        WarmUp.Begin();
        using var profile = Profile.Open(options);
        using var log = new LogFile(profile.Folder);
        TaskScheduler.UnobservedTaskException += (_, lost) => log.LogWarning(lost.Exception, "A task failed unheard");
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            log.LogCritical(crash.ExceptionObject as Exception, "The game has crashed");

        using var window = new GameWindow(
            options.Profile == Profile.DefaultName ? "Orbelle" : $"Orbelle ({options.Profile})");
        using var interrupt = CloseOn(PosixSignal.SIGINT, window);
        using var terminate = CloseOn(PosixSignal.SIGTERM, window);

        using var builtIn = new EmbeddedServer(Path.Combine(Path.GetFullPath(options.DataFolder), "server"), log);
        // A profile with its own server gets that address at once, and the built-in server is
        // never started. Otherwise calls go to FindAsync, whose semaphore makes a later call wait
        // for the early one below instead of starting a second server.
        Func<CancellationToken, Task<Uri>> findServer =
            profile.Server is { } address ? _ => Task.FromResult(address) : builtIn.FindAsync;

        // Asking early starts the built-in server beside the first frame.
        Task.Run(() => findServer(CancellationToken.None));

        var application = CreateApplication(profile, window, log);
        window.Fit(application.Scene);
        FrameLoop.ShowFirstFrame(application, window);
        using var game = new OrbelleGame(application, findServer, profile.Server);
        FrameLoop.Run(application, window);
    }

    private static Application CreateApplication(Profile profile, GameWindow window, LogFile log)
    {
        try
        {
            return new Application(new()
            {
                Platform = window,
                Folder = profile.GameFolder,
                Assets = typeof(OrbelleGame).Assembly,
                Calendar = TimeProvider.System,
                Random = new Random(),
                Log = log,
            });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // CommandLine.Run catches this type and prints its message as one line with exit code
            // 1; other exceptions pass through unchanged.
            throw LaunchException.Unwritable(profile.GameFolder);
        }
    }

    // A signal closes the window as its button does, so that everything is saved; a second one ends the process.
    private static PosixSignalRegistration CloseOn(PosixSignal signal, GameWindow window) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Cancel set to true holds back the system's default ending of the process. IsClosing
            // is read before Quit, so it tells whether the window was closing before this signal.
            context.Cancel = !window.IsClosing;
            window.Quit();
        });
}
