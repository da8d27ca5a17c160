namespace Orbelle;

/// <summary>What the player chose in a post's menu.</summary>
public enum FeedPopupAction
{
    NONE,
    DELETE,
}

/// <summary>The menu of a post.</summary>
public sealed class FeedPopupViewController : Behaviour
{
    private Action<FeedPopupAction>? CurrentAction;

    public void SetupWindows(Action<FeedPopupAction> _action) => CurrentAction = _action;

    public void OnDeletePost()
    {
        CurrentAction?.Invoke(FeedPopupAction.DELETE);
        HideWindows();
    }

    public void HideWindows() => AppManager.VIEW_CONTROLLER.HideFeedPopup();

    protected override void OnDisabled() => CurrentAction = null;
}
