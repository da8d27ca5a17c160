using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Orbelle.Desktop;

/// <summary>Puts the profile, the window and the game together, and runs the frame loop until the window closes.</summary>
internal static class Launcher
{
    public static void Play(LaunchOptions options)
    {
        using var profile = Profile.Open(options);
        using var log = new LogFile(profile.Folder);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            log.LogCritical(crash.ExceptionObject as Exception, "The game has crashed");
        TaskScheduler.UnobservedTaskException += (_, lost) => log.LogWarning(lost.Exception, "A task failed unheard");

        using var window = new GameWindow(
            options.Profile == Profile.DefaultName ? "Orbelle" : $"Orbelle ({options.Profile})");
        using var interrupt = CloseOn(PosixSignal.SIGINT, window);
        using var terminate = CloseOn(PosixSignal.SIGTERM, window);
        var application = new Application(new()
        {
            Platform = window,
            Folder = profile.GameFolder,
            Assets = typeof(AppManager).Assembly,
            Calendar = TimeProvider.System,
            Random = new Random(),
            Log = log,
        });
        window.Fit(application.Scene);
        using var game = new OrbelleGame(
            application,
            profile.Server?.AbsoluteUri ?? Profile.BuiltInServer,
            _ => Task.FromResult(profile.Server ?? throw new IOException("There is no server.")));
        using (application.Enter())
        {
            Run(application, window);
        }
    }

    private static void Run(Application application, GameWindow window)
    {
        window.Present(application.Scene);
        using var process = Process.GetCurrentProcess();
        var waited = (int)(DateTime.Now - process.StartTime).TotalMilliseconds;
        application.Log.LogInformation("The first frame is shown after {Milliseconds} ms", waited);

        // Neither is worth holding the first frame back for.
        window.SetIcon(application.Resources.FindPicture("art/logo")!);
        using var speakers = new AudioDevice(application.Mixer, application.Log);

        var clock = new StepClock(TimeProvider.System);
        while (!window.IsClosing)
        {
            window.DeliverEvents(application);
            for (var steps = clock.TakeSteps(); steps > 0; steps--)
            {
                application.Step();
            }

            window.Present(application.Scene);
            SDL.SDL3.SDL_DelayNS((ulong)clock.UntilNextStep.TotalNanoseconds);
        }
    }

    // A signal closes the window as its button does, so that everything is saved on the way out.
    private static PosixSignalRegistration CloseOn(PosixSignal signal, GameWindow window) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !window.IsClosing;
            window.Quit();
        });
}
