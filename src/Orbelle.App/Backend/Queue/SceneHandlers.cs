using Orbelle;

namespace Handlers;

/// <summary>Leads on to the menu, which is the Play tab, as soon as it starts.</summary>
public sealed class LoadingSceneHandler : Behaviour
{
    protected override void OnStarted()
    {
        AppManager.VIEW_CONTROLLER.HideLoading();
        AppManager.NAVIGATION.ShowPlayRequests();
    }
}

/// <summary>Leads from the menu to the search for an opponent.</summary>
public sealed class MenuSceneHandler : Behaviour
{
    public void Play() => AppManager.FRIEND_PLAY_REQUEST_UI_CONTROLLER.QuickPlay();
}
