using System.Diagnostics;
using Microsoft.Extensions.Logging;
using static SDL.SDL3;

namespace Orbelle.Desktop;

/// <summary>Input, steps, picture, sleep: round and round until the window closes.</summary>
internal static class FrameLoop
{
    public static void Run(Application application, GameWindow window)
    {
        window.Present(application.Scene);
        LogShown("first frame");

        // Neither is worth holding the first frame back for.
        window.SetIcon(application.Resources.FindPicture("art/logo")!);
        using var speakers = new AudioDevice(application.Mixer, application.Log);

        var clock = new StepClock(TimeProvider.System);
        var arrived = false;
        while (!window.IsClosing)
        {
            window.DeliverEvents(application);
            for (var steps = clock.TakeSteps(); steps > 0; steps--)
            {
                application.Step();
            }

            window.Present(application.Scene);
            if (!arrived && AppManager.VIEW_CONTROLLER.NavigationPanelObject.IsShown)
            {
                arrived = true;
                LogShown("tab bar");
            }

            SDL_DelayNS((ulong)clock.UntilNextStep.TotalNanoseconds);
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
