namespace Orbelle;

/// <summary>The screen at which start-up waits until a retry reaches the server.</summary>
public sealed class CheckInternetConnection : Behaviour
{
    private const float waitingTime = 0.5f;

    /// <summary>What goes on once the server is back.</summary>
    public Action? action { get; set; }

    public required Button Retry { get; init; }

    /// <summary>Stands in the place of <see cref="Retry"/> during an attempt.</summary>
    public required SceneObject Trying { get; init; }

    public void checkConnection()
    {
        ShowRetry(false);
        AppManager.BACKEND_CONTROLLER.InitBackend(GoOn, onFailed: () => After(waitingTime, () => ShowRetry(true)));
    }

    protected override void OnEnabled() => ShowRetry(true);

    private void GoOn()
    {
        Owner.Active = false;
        AppManager.VIEW_CONTROLLER.ShowLoading();
        action?.Invoke();
    }

    private void ShowRetry(bool shown)
    {
        Retry.Active = shown;
        Trying.Active = !shown;
    }
}
