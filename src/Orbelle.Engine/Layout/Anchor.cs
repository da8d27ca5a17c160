namespace Orbelle.Engine;

/// <summary>Where something stands along one axis of its space. With a fixed size, stretching centres.</summary>
public enum Align
{
    Stretch,
    Start,
    Centre,
    End,
}

/// <summary>Where an object stands in the space that its parent gives it.</summary>
public readonly record struct Anchor(Align X, Align Y)
{
    public static Anchor Fill => default;

    public static Anchor Centre => new(Align.Centre, Align.Centre);

    public static Anchor Left => new(Align.Start, Align.Centre);

    public static Anchor Right => new(Align.End, Align.Centre);

    public static Anchor Top => new(Align.Centre, Align.Start);

    public static Anchor Bottom => new(Align.Centre, Align.End);

    public static Anchor TopLeft => new(Align.Start, Align.Start);

    public static Anchor TopRight => new(Align.End, Align.Start);

    public static Anchor BottomLeft => new(Align.Start, Align.End);

    public static Anchor BottomRight => new(Align.End, Align.End);

    /// <summary>The full width, at the top.</summary>
    public static Anchor TopEdge => new(Align.Stretch, Align.Start);

    /// <summary>The full width, in the middle.</summary>
    public static Anchor Across => new(Align.Stretch, Align.Centre);

    /// <summary>The full width, at the bottom.</summary>
    public static Anchor BottomEdge => new(Align.Stretch, Align.End);

    /// <summary>
    /// The distance from the start of a space to something that leaves <paramref name="spare"/> free.
    /// </summary>
    internal static float Lead(Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };
}
