namespace Orbelle.Engine;

/// <summary>
/// Children one after another. Those that <see cref="SceneObject.Grow"/> share what the others leave; when space is
/// short, those without a fixed size give way. Across the stack each child follows its own anchor.
/// </summary>
public abstract class Stack(bool horizontal) : SceneObject
{
    public float Gap { get; set => Relayout(ref field, value); }

    /// <summary>Where the children stand when they leave space over.</summary>
    public Align Justify { get; set => Relayout(ref field, value); } = Align.Start;

    protected override SKSize MeasureContent(float width)
    {
        var items = Content.ToArray();
        if (items.Length == 0)
        {
            return default;
        }

        var wanted = items.Sum(item => Wanted(item, width)) + Gaps(items);
        if (!horizontal)
        {
            return new(items.Max(item => item.Measure(width).Width), wanted);
        }

        var widths = Share(items, width, width);
        return new(wanted, items.Select((item, i) => item.Measure(widths[i]).Height).Max());
    }

    protected override void ArrangeContent(SKRect inner)
    {
        var items = Content.ToArray();
        var space = horizontal ? inner.Width : inner.Height;
        var lengths = Share(items, space, inner.Width);
        var at = Anchor.Lead(Justify, space - lengths.Sum() - Gaps(items));
        foreach (var (item, length) in items.Zip(lengths))
        {
            item.Arrange(horizontal
                ? SKRect.Create(inner.Left + at, inner.Top, length, inner.Height)
                : SKRect.Create(inner.Left, inner.Top + at, inner.Width, length));
            at += length + Gap;
        }
    }

    private float Gaps(SceneObject[] items) => Gap * Math.Max(0, items.Length - 1);

    private float Wanted(SceneObject item, float width) =>
        horizontal ? item.Measure(width).Width : item.Measure(width).Height;

    private float[] Share(SceneObject[] items, float space, float width)
    {
        var bounded = float.IsFinite(space);
        var lengths = Array.ConvertAll(items, item => bounded && item.Grow > 0 ? 0 : Wanted(item, width));
        var spare = space - lengths.Sum() - Gaps(items);
        var weights = items
            .Select((item, i) =>
                spare >= 0 ? item.Grow : (horizontal ? item.Width : item.Height) is null ? lengths[i] : 0)
            .ToArray();
        var total = weights.Sum();
        for (var i = 0; i < items.Length && bounded && total > 0; i++)
        {
            lengths[i] = Math.Max(0, lengths[i] + (spare * weights[i] / total));
        }

        return lengths;
    }
}

/// <summary>Children from left to right.</summary>
public class Row() : Stack(horizontal: true);

/// <summary>Children from top to bottom.</summary>
public class Column() : Stack(horizontal: false);

/// <summary>Takes up the spare space of a row or a column.</summary>
public sealed class Spacer : SceneObject
{
    public Spacer() => Grow = 1;
}
