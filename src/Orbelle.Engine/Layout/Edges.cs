namespace Orbelle.Engine;

/// <summary>A distance on each of the four sides. A single number stands for all four.</summary>
public readonly record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Edges(float all) => new(all, all, all, all);

    public static implicit operator Edges((float Horizontal, float Vertical) sides) =>
        new(sides.Horizontal, sides.Vertical, sides.Horizontal, sides.Vertical);

    public SKRect Shrink(SKRect area) =>
        new(area.Left + Left, area.Top + Top, area.Right - Right, area.Bottom - Bottom);
}
