namespace Orbelle;

/// <summary>One dot of the typing indicator. Dots with different delays pulse one after another.</summary>
public sealed class TypingAnimation : Behaviour
{
    private bool CanAnimate;

    public float Delay { get; init; }

    public float Speed { get; init; } = 2;

    public float MaxScaleValue { get; init; } = 1;

    protected override void OnEnabled()
    {
        Owner.Scale = 0;
        CanAnimate = false;
        After(Delay, () => CanAnimate = true);
    }

    protected override void OnStep()
    {
        if (CanAnimate)
        {
            var phase = (float)((Application.Current.Time + Delay) * Speed % (2 * MaxScaleValue));
            Owner.Scale = MaxScaleValue - Math.Abs(phase - MaxScaleValue);
        }
    }
}
