namespace Orbelle;

/// <summary>A push notification for another player.</summary>
public sealed class NotificationMessage
{
    public string Title = "";
    public string Body = "";
    public string UserId = "";
}

// A desktop has no push service: it gets no token, and players hear of news through their listeners and badges.
public sealed partial class BackendController
{
    public string CurrentDeviceToken { get; set; } = "";

    public void RegisterDeviceTokens() => SetDeviceToken(0);

    public void RemoveDeviceTokens() => SetDeviceToken(Realtime.Node.Absent);

    public void ClearDeviceToken() => CurrentDeviceToken = "";

    /// <summary>Calls back only when the player has tokens.</summary>
    public void GetUserDeviceTokes(string _userId, Action<List<string>> _callback) =>
        ReadExisting(At(AppSettings.DeviceTokensKey, _userId), tokens => _callback([.. tokens.Value.Children.Keys]));

    public void InitPushNotificationEvents()
    {
    }

    public void RemovePushNotificationEvents()
    {
    }

    public void SendPushNotification(NotificationMessage _message)
    {
    }

    private void SetDeviceToken(Realtime.Node value)
    {
        if (CurrentDeviceToken.Length > 0)
        {
            Forget(At(AppSettings.DeviceTokensKey, Me, CurrentDeviceToken).SetAsync(value));
        }
    }
}
