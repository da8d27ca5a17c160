namespace Orbelle;

/// <summary>A ring that turns for as long as it is shown.</summary>
public sealed class Spinner : Image
{
    private const float DegreesPerSecond = 300;

    public Spinner(float side = 96)
        : base("icons/spinner", side) => Tint = Theme.Highlight;

    protected override void OnStep() => Rotation = (Rotation + (DegreesPerSecond * Application.StepSeconds)) % 360;
}
