namespace Orbelle;

/// <summary>The waiting overlay: a spinner, an optional sweeping bar and exit, and the news of a refusal.</summary>
public sealed class LoadingController : Behaviour
{
    private bool forward = true;

    /// <summary>Run by the exit control; set by whoever opened the overlay.</summary>
    public Action? Callback { get; set; }

    public bool fillTime { get => image.Active; set => image.Active = value; }

    /// <summary>The seconds of one sweep of the bar.</summary>
    public float waitTime { get; set; } = 30;

    public required ProgressBar image { get; init; }

    /// <summary>The exit control.</summary>
    public required Button bg { get; init; }

    public required SceneObject WaitingPanel { get; init; }

    public required SceneObject RejectedPanel { get; init; }

    public void hasExit(bool show) => bg.Active = show;

    public void rejected()
    {
        WaitingPanel.Active = false;
        RejectedPanel.Active = true;
    }

    public void exitLoading()
    {
        if (AppManager.STEP_BY_STEP_GUID.inProcess())
        {
            return;
        }

        Callback?.Invoke();
        Owner.Active = false;
        AppManager.VIEW_CONTROLLER.HideOppenentWaitingWindowObject();
        Callback = null;
        hasExit(true);
    }

    protected override void OnStep()
    {
        if (fillTime)
        {
            image.Fill += Application.StepSeconds / waitTime * (forward ? -1 : 1);
            forward = image.Fill >= 1 || (forward && image.Fill > 0);
        }
    }

    protected override void OnDisabled()
    {
        WaitingPanel.Active = true;
        RejectedPanel.Active = false;
    }
}
