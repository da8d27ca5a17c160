using System.Diagnostics;
using Microsoft.Extensions.Logging;
using static SDL.SDL3;

namespace Orbelle.Desktop;

/// <summary>Input, steps, picture, sleep: round and round until the window closes.</summary>
internal static class FrameLoop
{
    // Waking up costs more than a step does. So once nothing has happened for a while, the same 60 steps a second
    // are taken in batches, until input, the server or a change of the picture ends the rest. The while is long enough
    // for a game that flashes numbers to keep its exact beat.
    private const int QuietFramesBeforeRest = 2 * Application.StepsPerSecond;
    private const int StepsPerFrameAtRest = 6;

    /// <summary>Shows the loading screen alone, since building all the others takes a moment.</summary>
    public static void ShowFirstFrame(Application application, GameWindow window)
    {
        using (application.Enter())
        {
            var loading = application.Scene.Add(new SplashView(AppManager.Build));
            window.Present(application.Scene);
            LogShown("first frame");
            loading.Destroy();
        }
    }

    public static void Run(Application application, GameWindow window)
    {
        using var entry = application.Enter();
        window.SetIcon(application.Resources.FindPicture("art/logo")!);
        using var speakers = new AudioDevice(application.Mixer, application.Log);

        var clock = new StepClock(TimeProvider.System);
        var (quietFrames, arrived) = (0, false);
        while (!window.IsClosing)
        {
            var stirred = window.DeliverEvents(application) || !application.Dispatcher.IsIdle;
            for (var steps = clock.TakeSteps(); steps > 0; steps--)
            {
                application.Step();
            }

            var changed = !application.Scene.IsAtRest && window.IsVisible;
            quietFrames = stirred || changed ? 0 : Math.Min(quietFrames + 1, QuietFramesBeforeRest);
            window.Present(application.Scene);
            if (!arrived && AppManager.VIEW_CONTROLLER.NavigationPanelObject.IsShown)
            {
                arrived = true;
                LogShown("tab bar");
            }

            if (quietFrames < QuietFramesBeforeRest)
            {
                SDL_DelayNS((ulong)clock.Until(1).TotalNanoseconds);
            }
            else
            {
                GameWindow.AwaitEvent(clock.Until(StepsPerFrameAtRest));
            }
        }
    }

    // The start-up benchmark and .ci/play wait for these lines.
    private static void LogShown(string what)
    {
        using var process = Process.GetCurrentProcess();
        var waited = (int)(DateTime.Now - process.StartTime).TotalMilliseconds;
        Application.Current.Log.LogInformation("The {What} is shown after {Milliseconds} ms", what, waited);
    }
}
