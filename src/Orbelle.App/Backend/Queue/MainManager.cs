using Orbelle;

namespace Managers;

/// <summary>Holds the game's one <see cref="MatchmakingManager"/>.</summary>
public sealed class MainManager
{
    public static MainManager Instance => AppManager.MAIN_MANAGER;

    public MatchmakingManager matchmakingManager { get; } = new();
}
