namespace Orbelle.Engine;

/// <summary>Children in equal cells, row by row. The cells share the grid unless <see cref="Cell"/> is set.</summary>
public class Grid : SceneObject
{
    public int Columns { get; set => Relayout(ref field, value); } = 1;

    public float Gap { get; set => Relayout(ref field, value); }

    /// <summary>A fixed cell size; the cells then stand in the middle of the grid.</summary>
    public SKSize? Cell { get; set => Relayout(ref field, value); }

    private int Rows => Math.Max(1, (Content.Count() + Columns - 1) / Columns);

    protected override SKSize MeasureContent(float width) =>
        Span(Cell ?? base.MeasureContent(Divide(width, Columns)));

    protected override void ArrangeContent(SKRect inner)
    {
        var cell = Cell ?? new(Divide(inner.Width, Columns), Divide(inner.Height, Rows));
        var span = Span(cell);
        foreach (var (index, child) in Content.Index())
        {
            child.Arrange(SKRect.Create(
                inner.MidX - (span.Width / 2) + (index % Columns * (cell.Width + Gap)),
                inner.MidY - (span.Height / 2) + (index / Columns * (cell.Height + Gap)),
                cell.Width,
                cell.Height));
        }
    }

    private float Divide(float length, int cells) => ((length + Gap) / cells) - Gap;

    private SKSize Span(SKSize cell) => new((Columns * (cell.Width + Gap)) - Gap, (Rows * (cell.Height + Gap)) - Gap);
}
