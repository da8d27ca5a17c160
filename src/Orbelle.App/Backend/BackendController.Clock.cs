using System.Globalization;
using Orbelle.Realtime;

namespace Orbelle;

// The server's clock is read by stamping the player's last activity and reading the stamp back.
public sealed partial class BackendController
{
    private DateTime timeAtReading = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
    private double readAt;
    private Task<Snapshot>? reading;

    /// <summary>The server's time in UTC: the last reading, or the minimum date, plus the game time since.</summary>
    public DateTime serverTime => timeAtReading.AddSeconds(Application.Current.Time - readAt);

    public string serverTimeString =>
        serverTime.ToString(AppManager.APP_SETTINGS.SystemDateFormat, CultureInfo.InvariantCulture);

    public DateTime GetCurrentServerTimeStamp() => serverTime;

    public void UpdateUserActivity(Action<CallbackSetUserActivity>? _callback = null) => Ask(
        StampActivity(),
        () => _callback?.Invoke(new() { IsSuccess = true }),
        failure => _callback?.Invoke(new() { ErrorMessage = failure.Message }));

    /// <summary>Refreshes <see cref="serverTime"/>. It always calls back; a page's rows share a reading.</summary>
    public void GetServerTimestamp(Action<CallbackGetServerTimestamp>? _callback)
    {
        if (reading is not { IsCompleted: false })
        {
            reading = ReadClock();
        }

        Ask(
            reading,
            stamp => _callback?.Invoke(new() { IsSuccess = true, Data = stamp.Text ?? "" }),
            failure => _callback?.Invoke(new() { ErrorMessage = failure.Message }));
    }

    public void SendActivity() => UpdateUserActivity();

    private Task StampActivity()
    {
        var activity = Mine(AppSettings.UserActivityKey);
        return WhileConnected(() => activity.SetAsync(Node.ServerTime));
    }

    private async Task<Snapshot> ReadClock()
    {
        var activity = Mine(AppSettings.UserActivityKey);
        await StampActivity();
        var stamp = await activity.GetAsync();
        timeAtReading = DateTime.UnixEpoch.AddMilliseconds(stamp.Integer ?? 0);
        readAt = Application.Current.Time;
        return stamp;
    }
}
