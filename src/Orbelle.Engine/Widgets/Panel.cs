namespace Orbelle.Engine;

/// <summary>A filled, rounded rectangle behind its children.</summary>
public class Panel : SceneObject
{
    /// <summary>A radius that makes a pill or a circle of any rectangle.</summary>
    public const float Round = 10_000;

    public SKColor Colour { get; set => Redraw(ref field, value); }

    public float Radius { get; set => Redraw(ref field, value); }

    protected override bool IsOpaque => Colour.Alpha == 255 && Radius == 0;

    protected override void Draw(Painter painter) => painter.Fill(Area, Colour, Radius);
}
