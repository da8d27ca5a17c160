namespace Orbelle;

/// <summary>A few points once a day. The server keeps the day of the last claim, and its clock tells the day.</summary>
public sealed class DailyRewards
{
    public const int Points = 50;

    private int offeredDay;

    /// <summary>True while a player is signed in.</summary>
    public bool Enabled { get; set; }

    public required SceneObject Window { get; init; }

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    /// <summary>Opens the window, unless today's points were claimed. The server's time must have been read.</summary>
    public void Offer()
    {
        var today = (Backend.serverTime - DateTime.UnixEpoch).Days;
        Backend.GetLastRewardDay(claimed =>
        {
            if (Enabled && claimed < today)
            {
                offeredDay = today;
                Window.Active = true;
            }
        });
    }

    /// <summary>Pays once the server has taken the day: another device of the player may have claimed it first.</summary>
    public void Claim()
    {
        Close();
        Backend.SetLastRewardDay(offeredDay, Pay);
    }

    public void Close() => Window.Active = false;

    private void Pay()
    {
        if (!Enabled)
        {
            return;
        }

        AppManager.SCORE_MANAGER.AddPoints(Points);
        AppManager.SOUND_MANAGER.PlaySound(AppManager.SOUND_MANAGER.Daily_Reward_Money);
    }
}
