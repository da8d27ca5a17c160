namespace Orbelle;

/// <summary>Polls one player's presence for a header or a row. Its owner reads it in the update action.</summary>
public sealed class OnlineStatusController : Behaviour
{
    private const int IntervalsPerCycle = 12;

    private readonly Tenure tenure = new();
    private Action? UpdateAction;
    private string UserID = "";
    private Presence presence;

    /// <summary>A twelfth of the seconds between two polls.</summary>
    public float UpdateInterval { get; init; } = 2.5f;

    /// <summary>Whether polling ends with the first answer.</summary>
    public bool CheckOnce { get; init; }

    /// <summary>Hidden together with this widget.</summary>
    public IReadOnlyList<SceneObject> disableOnDisabled { get; init; } = [];

    public long ServerTime => presence.ServerTime;

    public long UserLastActivity => presence.LastActivity;

    /// <summary>Turns to another player; what is still on its way about the last one is dropped.</summary>
    public void SetUser(string _userID)
    {
        Stop();
        UserID = _userID;
    }

    public void SetUpdateAction(Action? updateAction) => UpdateAction = updateAction;

    public void setUserLastActivity(long lastActivity) => presence = presence with { LastActivity = lastActivity };

    public void StartCheck()
    {
        if (IsLive)
        {
            Stop();
            Run(OnCheck());
        }
    }

    public bool IsOnline() => presence.IsOnline;

    public long PassedMilisecondsFromLastActivity() => presence.Passed;

    public string GetStringLastActivity() => presence.Text;

    protected override void OnDisabled()
    {
        Stop();
        foreach (var item in disableOnDisabled)
        {
            item.Active = false;
        }
    }

    private void Stop()
    {
        tenure.End();
        StopRoutines();
    }

    private IEnumerable<Wait> OnCheck()
    {
        while (true)
        {
            AppManager.BACKEND_CONTROLLER.GetServerTimestamp(tenure.Guard<CallbackGetServerTimestamp>(OnClock));
            yield return Wait.Seconds(UpdateInterval * IntervalsPerCycle);
        }
    }

    private void OnClock(CallbackGetServerTimestamp clock)
    {
        if (clock.IsSuccess)
        {
            AppManager.BACKEND_CONTROLLER.GetUserLastActivity(
                UserID, tenure.Guard<CallbackGetUserActivity>(OnActivity));
        }

        // A stranger's presence is withheld, and asking again would not change that.
        void OnActivity(CallbackGetUserActivity last)
        {
            if (last.IsWithheld)
            {
                Stop();
            }
            else
            {
                Take(Presence.Parse(clock.Data, last.Data));
            }
        }
    }

    private void Take(Presence? read)
    {
        if (read is null)
        {
            return;
        }

        presence = read.Value;
        if (CheckOnce)
        {
            Stop();
        }

        UpdateAction?.Invoke();
    }
}
