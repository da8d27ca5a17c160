namespace Orbelle;

// The day of the player's last daily reward, counted from 1970. It is online so that no second device repeats it.
public sealed partial class BackendController
{
    private const string LastRewardDayKey = "lastRewardDay";

    /// <summary>Answers 0 for a player who never claimed one.</summary>
    public void GetLastRewardDay(Action<long> _callback) =>
        Read(Mine(LastRewardDayKey), day => _callback(day.Integer ?? 0));

    /// <summary>
    /// Calls back once the server has taken the day, however long that takes. It refuses a day that is not later than
    /// the one it holds, so of two devices that were offered the same day only one hears back.
    /// </summary>
    public void SetLastRewardDay(int day, Action claimed) => Ask(Mine(LastRewardDayKey).SetAsync(day), claimed);
}
