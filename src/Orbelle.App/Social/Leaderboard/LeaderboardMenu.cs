namespace Orbelle;

/// <summary>The switch between the two boards. The screen always opens on the solo one.</summary>
public sealed class LeaderboardMenu : Behaviour
{
    public required Toggle Solo { get; init; }

    public required Toggle Duo { get; init; }

    public required Leaderboards leaderboards { get; init; }

    public void menuClick(Toggle tab)
    {
        AppManager.SOUND_MANAGER.PlayTabClick(0.3f);
        if (tab == Duo)
        {
            leaderboards.getLeaderBoardDuo();
        }
        else
        {
            leaderboards.getLeaderBoard();
        }
    }

    protected override void OnEnabled()
    {
        Solo.IsOn = true;
        leaderboards.getLeaderBoard();
    }
}
