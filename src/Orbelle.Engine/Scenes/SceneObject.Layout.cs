namespace Orbelle.Engine;

// Layout has two passes: Measure answers the size that an object wants in a given width, and Arrange places it.
public partial class SceneObject
{
    private float measuredFor = float.NaN;
    private SKSize measured;

    /// <summary>A fixed width; without one the object takes its content's, or stretches as its anchor says.</summary>
    public float? Width { get; set => Relayout(ref field, value); }

    public float? Height { get; set => Relayout(ref field, value); }

    /// <summary>Sets the width and the height to the same value.</summary>
    public float Side { set => Width = Height = value; }

    public float MinWidth { get; set => Relayout(ref field, value); }

    public float MaxWidth { get; set => Relayout(ref field, value); } = float.PositiveInfinity;

    public float MaxHeight { get; set => Relayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>In a <see cref="Row"/> or <see cref="Column"/>: its share of the space that the others leave.</summary>
    public float Grow { get; set => Relayout(ref field, value); }

    public Anchor Anchor { get; set => Relayout(ref field, value); }

    public Edges Margin { get; set => Relayout(ref field, value); }

    public Edges Padding { get; set => Relayout(ref field, value); }

    /// <summary>A floating object is anchored over its parent and takes no room in it: a badge, a spinner.</summary>
    public bool Floats { get; set => Relayout(ref field, value); }

    /// <summary>The rectangle in its parent, as last laid out. <see cref="Scene.UpdateLayout"/> refreshes it.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>The rectangle in its own coordinates.</summary>
    public SKRect Area => SKRect.Create(Bounds.Size);

    internal bool NeedsLayout { get; private set; } = true;

    /// <summary>The children that take room.</summary>
    protected IEnumerable<SceneObject> Content => children.Where(static child => child.Active && !child.Floats);

    /// <summary>The size, with margins, that it wants when given <paramref name="width"/> (perhaps infinite).</summary>
    public SKSize Measure(float width)
    {
        if (width != measuredFor)
        {
            var own = Width ?? Math.Min(width - Margin.Horizontal, MaxWidth);
            var content = Width is null || Height is null
                ? MeasureContent(Math.Max(0, own - Padding.Horizontal))
                : default;
            measuredFor = width;
            measured = new(
                (Width ?? Math.Max(MinWidth, Math.Min(own, content.Width + Padding.Horizontal))) + Margin.Horizontal,
                (Height ?? Math.Min(MaxHeight, content.Height + Padding.Vertical)) + Margin.Vertical);
        }

        return measured;
    }

    /// <summary>Places it, by its anchor, in a part of its parent.</summary>
    public void Arrange(SKRect slot)
    {
        var space = Margin.Shrink(slot);
        var width = Width ?? (Anchor.X == Align.Stretch
            ? Math.Min(space.Width, MaxWidth)
            : Measure(slot.Width).Width - Margin.Horizontal);
        var height = Height ?? (Anchor.Y == Align.Stretch
            ? Math.Min(space.Height, MaxHeight)
            : Math.Min(space.Height, Measure(slot.Width).Height - Margin.Vertical));
        var before = Bounds.Size;
        Bounds = SKRect.Create(
            space.Left + Anchor.Lead(Anchor.X, space.Width - width),
            space.Top + Anchor.Lead(Anchor.Y, space.Height - height),
            Math.Max(0, width),
            Math.Max(0, height));
        if (NeedsLayout || Bounds.Size != before)
        {
            NeedsLayout = false;
            ArrangeContent(Padding.Shrink(Area));
            foreach (var child in children.Where(static child => child.Active && child.Floats))
            {
                child.Arrange(Area);
            }
        }
    }

    protected virtual SKSize MeasureContent(float width)
    {
        SKSize largest = default;
        foreach (var child in Content)
        {
            var size = child.Measure(width);
            largest = new(Math.Max(largest.Width, size.Width), Math.Max(largest.Height, size.Height));
        }

        return largest;
    }

    protected virtual void ArrangeContent(SKRect inner)
    {
        foreach (var child in Content)
        {
            child.Arrange(inner);
        }
    }

    protected void InvalidateLayout()
    {
        NeedsLayout = true;
        measuredFor = float.NaN;
        if (Active)
        {
            Parent?.InvalidateLayout();
        }
    }

    /// <summary>The setter of a property that changes sizes or places; answers whether the value changed.</summary>
    protected bool Relayout<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
        {
            return false;
        }

        property = value;
        InvalidateLayout();
        return true;
    }
}
