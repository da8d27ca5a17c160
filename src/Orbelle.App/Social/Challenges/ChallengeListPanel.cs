namespace Orbelle;

/// <summary>A panel that asks the server for things, with the network-wait icon up meanwhile.</summary>
public abstract class ChallengeListPanel : Behaviour
{
    private object? awaited;

    protected static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    /// <summary>Makes a request. Its outcome is dropped if the panel has closed, or asked again, by then.</summary>
    protected void Load<T>(Action<Action<T>, Action> request, Action<T> answered, Action failed)
    {
        var ticket = awaited = new();
        AppManager.VIEW_CONTROLLER.showBackendLoadingIcon();
        request(answer => End(() => answered(answer)), () => End(failed));

        void End(Action outcome)
        {
            if (awaited == ticket)
            {
                StopWaiting();
                outcome();
            }
        }
    }

    protected override void OnDisabled() => StopWaiting();

    private void StopWaiting()
    {
        if (awaited is not null)
        {
            awaited = null;
            AppManager.VIEW_CONTROLLER.hideBackendLoadingIcon();
        }
    }
}
