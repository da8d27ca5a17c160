namespace Orbelle;

/// <summary>What the two result screens share: opening, the party, and the way out.</summary>
public abstract class FinalResult : Behaviour
{
    /// <summary>The seconds between two ticks of a long count.</summary>
    protected const float SlowTicks = 0.3f;

    private const float stopDuration = 3;

    public required Label PlayerName { get; init; }

    public required ResultCounters Counters { get; init; }

    public required starFxController Award { get; init; }

    public required Confetti Confetti { get; init; }

    protected static StepByStepGuid Guide => AppManager.STEP_BY_STEP_GUID;

    protected Action? callBack { get; private set; }

    protected void Open(Action? closed)
    {
        Owner.Active = true;
        callBack = closed;
        PlayerName.Text = AppManager.USER_PROFILE._USER?.FirstName ?? "";
        AppManager.VIEW_CONTROLLER.HideLoadingIcon();
        AppManager.SOUND_MANAGER.PlaySound(AppManager.SOUND_MANAGER.sound_gameWin);
        if (Guide.inProcess())
        {
            Guide.Show();
        }
    }

    /// <summary>The more stars, the more confetti.</summary>
    protected void Celebrate(int stars)
    {
        AppManager.SOUND_MANAGER.PlaySound(AppManager.SOUND_MANAGER.sound_gameWin);
        Confetti.Burst(4 * stars * stars);
        Confetti.Rate = stars * stars;
        Confetti.Play();
        After(stopDuration, Confetti.Stop);
    }

    protected override void OnDisabled() => Confetti.Stop();
}
