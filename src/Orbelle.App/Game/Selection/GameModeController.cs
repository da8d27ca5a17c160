namespace Orbelle;

/// <summary>A short cut into the game window.</summary>
public static class GameModeController
{
    public static void Q10Mode() => AppManager.VIEW_CONTROLLER.showGameSelection();
}
