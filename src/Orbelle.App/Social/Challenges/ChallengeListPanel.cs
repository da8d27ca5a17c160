namespace Orbelle;

/// <summary>A panel that asks the server for things, with the network-wait icon up meanwhile.</summary>
public abstract class ChallengeListPanel : Behaviour
{
    private readonly Tenure tenure = new();
    private bool isWaiting;

    protected static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    /// <summary>Makes a request. Its outcome is dropped if the panel has closed, or asked again, by then.</summary>
    protected void Load<T>(Action<Action<T>, Action> request, Action<T> answered, Action failed)
    {
        tenure.End();
        isWaiting = true;
        AppManager.VIEW_CONTROLLER.showBackendLoadingIcon();
        request(
            tenure.Guard<T>(answer =>
            {
                StopWaiting();
                answered(answer);
            }),
            tenure.Guard(() =>
            {
                StopWaiting();
                failed();
            }));
    }

    protected override void OnDisabled() => StopWaiting();

    private void StopWaiting()
    {
        tenure.End();
        if (isWaiting)
        {
            isWaiting = false;
            AppManager.VIEW_CONTROLLER.hideBackendLoadingIcon();
        }
    }
}
