using System.Globalization;

namespace Orbelle;

/// <summary>Whether a player is online, from the server's clock and their last heartbeat, in milliseconds.</summary>
public readonly record struct Presence(long ServerTime, long LastActivity)
{
    public long Passed => ServerTime - LastActivity;

    public bool IsOnline => Passed < AppManager.APP_SETTINGS.ValidOnlineTimeMinute * 60_000L;

    public string Text => IsOnline ? "Online" : (Passed / 1000) switch
    {
        >= 86_400 and var seconds => $"Active {Counting.Of(seconds / 86_400, "day")} ago",
        >= 3600 and var seconds => $"Active {Counting.Of(seconds / 3600, "hour")} ago",
        >= 60 and var seconds => $"Active {Counting.Of(seconds / 60, "minute")} ago",
        > 0 and var seconds => $"Active {Counting.Of(seconds, "second")} ago",
        _ => "",
    };

    /// <summary>Holds a record's heartbeat against the server's clock. Without both it does not call back.</summary>
    public static void Read(User user, Action<Presence> answered) =>
        AppManager.BACKEND_CONTROLLER.GetServerTimestamp(clock =>
        {
            if (Parse(clock.Data, user.LastActivity) is { } presence)
            {
                answered(presence);
            }
        });

    /// <summary>Null unless both texts are whole numbers.</summary>
    public static Presence? Parse(string? serverTime, string? lastActivity) =>
        long.TryParse(serverTime, CultureInfo.InvariantCulture, out var now)
        && long.TryParse(lastActivity, CultureInfo.InvariantCulture, out var last)
            ? new(now, last)
            : null;
}
