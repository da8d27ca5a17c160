using System.Globalization;

namespace Orbelle;

/// <summary>The device's date and memory, and the heartbeat that shows the player as online.</summary>
public sealed class DeviceController : Behaviour
{
    /// <summary>Rasterising art again costs a frame or two, so it is let go no more often than this.</summary>
    private const double SecondsBetweenUnloads = 120;

    private double unloadedAt;

    /// <summary>The local date and time, in the settings' format.</summary>
    public string GetSystemDate() => Application.Current.Calendar.GetLocalNow()
        .ToString(AppManager.APP_SETTINGS.SystemDateFormat, CultureInfo.InvariantCulture);

    /// <summary>Frees the rasters of art that no object of the scene holds any more.</summary>
    public void UnloadAssets()
    {
        var application = Application.Current;
        if (application.Time - unloadedAt >= SecondsBetweenUnloads)
        {
            unloadedAt = application.Time;
            application.Resources.ReleaseExcept(application.Scene.Subtree().OfType<Image>().Select(art => art.Picture));
        }
    }

    /// <summary>Starts the heartbeat, whose first beat is now.</summary>
    public void StartOnlineChecker()
    {
        StopRoutines();
        Run(Heartbeat());
    }

    public void StopOnlineChecker() => StopRoutines();

    private static IEnumerable<Wait> Heartbeat()
    {
        while (true)
        {
            AppManager.BACKEND_CONTROLLER.UpdateUserActivity();
            yield return Wait.Seconds(AppManager.APP_SETTINGS.UpdateActivityInterval);
        }
    }
}
