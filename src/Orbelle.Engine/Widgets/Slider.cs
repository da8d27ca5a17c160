/*
 * Turns a pointer position or an arrow key into a value between 0 and 1, and draws it as a knob on
 * a partly filled track. Both kinds of input end in Pick, which snaps to the nearest step and
 * reports a change; drawing only reads the stored value.
 */
namespace Orbelle.Engine;

/// <summary>A knob on a track that picks a value from 0 to 1, by pointer or with the left and right arrows.</summary>
public class Slider : Control
{
    /// <summary>Setting it from code raises nothing.</summary>
    public float Value { get; set => Redraw(ref field, Math.Clamp(value, 0, 1)); }

    /// <summary>How many equal steps the track has.</summary>
    public int Steps { get; init; } = 20;

    public Action<float>? Changed { get; set; }

    public SKColor TrackColour { get; init; }

    public SKColor FillColour { get; init; }

    protected internal override bool HoldsDrag => true;

    /// <summary>
    /// Inset by half the height at each end, so the knob, whose radius is at most 0.4 of the
    /// height, stays inside the area at 0 and at 1.
    /// </summary>
    private SKRect Track => SKRect.Inflate(Area, -Area.Height / 2, -Area.Height * 0.38f);

    protected internal override void OnPointerDown(SKPoint point) => Pick((point.X - Track.Left) / Track.Width);

    protected internal override void OnDrag(SKPoint point, SKPoint moved) => OnPointerDown(point);

    protected internal override bool OnKey(KeyPress press)
    {
        var direction = press.Key switch { Key.Left => -1f, Key.Right => 1f, _ => 0 };
        if (direction != 0)
        {
            Pick(Value + (direction / Steps));
        }

        return direction != 0;
    }

    protected override void Draw(Painter painter)
    {
        var knob = float.Lerp(Track.Left, Track.Right, Value);
        var radius = Area.Height * (IsPressed ? 0.4f : IsHovered ? 0.36f : 0.32f);
        painter.Fill(Track, TrackColour, Panel.Round);
        painter.Fill(Track with { Right = knob }, FillColour.Faded(Enabled ? 1 : 0.4f), Panel.Round);
        painter.Canvas.DrawCircle(knob, Area.MidY, radius, painter.Brush(Enabled ? SKColors.White : TrackColour));
    }

    private void Pick(float value)
    {
        var before = Value;
        // With 20 steps, 0.37 becomes 7.4, then 7, then 0.35. The setter clamps, so a pointer
        // beyond the track gives 0 or 1.
        Value = MathF.Round(value * Steps) / Steps;
        // A drag within one step stays silent.
        if (Value != before)
        {
            Changed?.Invoke(Value);
        }
    }
}
