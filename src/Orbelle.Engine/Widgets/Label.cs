namespace Orbelle.Engine;

/// <summary>
/// Text, on one line unless it <see cref="Wraps"/>. It never spills: it shrinks down to <see cref="MinFontSize"/> and
/// then ends in an ellipsis. It takes its direction from its first letter.
/// </summary>
public class Label(string text, TextStyle style) : SceneObject
{
    /// <summary>What rounding may take from the width that a text measured for itself.</summary>
    private const float Slack = 0.5f;

    /// <summary>More than anyone can type into a field; shaping a far longer text would stall the game.</summary>
    private const int MostCharacters = 4000;

    private TextStyle style = style;
    private TextLayout? natural;
    private (float Width, TextLayout Layout)? wrapped;
    private (SKSize Room, TextLayout Layout)? fitted;

    public string Text { get; set => Reshape(ref field, value ?? ""); } = text;

    public float FontSize { get => style.Size; set => Reshape(ref style, style with { Size = value }); }

    public SKColor Colour { get => style.Colour; set => Redraw(ref style, style with { Colour = value }); }

    public float MinFontSize { get; init; } = 28;

    /// <summary>Whether the text's tags are read. Never for text that a player wrote.</summary>
    public bool IsMarkup { get; init; }

    public bool Wraps { get; init; }

    /// <summary>The most lines that wrapping may take.</summary>
    public int MaxLines { get; init; } = 1000;

    /// <summary>Where the text stands across the label. Up and down it is always centred.</summary>
    public Align Alignment { get; set => Redraw(ref field, value); } = Align.Start;

    /// <summary>The text as a player reads it, without tags.</summary>
    public string PlainText => IsMarkup ? string.Concat(Spans.Select(span => span.Text)) : Text;

    internal bool MarksLinks { get; init; }

    private List<TextSpan> Spans =>
        IsMarkup ? Markup.Parse(Shown, FontSize) : MarksLinks ? Markup.FindLinks(Shown) : [new(Shown)];

    private string Shown => Text.Length > MostCharacters ? Text[..MostCharacters] + "…" : Text;

    private TextLayout Natural => natural ??= new(Spans, style, null, Wraps ? MaxLines : 1);

    internal string? LinkAt(SKPoint point)
    {
        var (layout, origin) = Place();
        return layout.LinkAt(point - origin, Alignment);
    }

    protected override SKSize MeasureContent(float width) => (Wraps ? WrappedTo(width) : Natural).Size;

    protected override void Draw(Painter painter)
    {
        var (layout, origin) = Place();
        layout.Draw(painter, origin, Colour, Alignment);
    }

    private (TextLayout Layout, SKPoint Origin) Place()
    {
        var inner = Padding.Shrink(Area);
        if (fitted?.Room != inner.Size)
        {
            fitted = (inner.Size, Wraps ? FitLines(inner.Size) : FitLine(inner.Size));
        }

        var size = fitted.Value.Layout.Size;
        return (fitted.Value.Layout,
            new(inner.Left + Anchor.Lead(Alignment, inner.Width - size.Width), inner.MidY - (size.Height / 2)));
    }

    private TextLayout WrappedTo(float width)
    {
        if (Natural.Size.Width <= width + Slack)
        {
            return Natural;
        }

        if (wrapped?.Width != width)
        {
            wrapped = (width, new(Spans, style, width + Slack, MaxLines));
        }

        return wrapped.Value.Layout;
    }

    // One line may use the room above and below its letters before it has to shrink.
    private TextLayout FitLine(SKSize room)
    {
        var scale = Math.Min(
            (room.Width + Slack) / Natural.Size.Width, room.Height * TextLayout.LineSpacing / Natural.Size.Height);
        var size = Math.Max(MathF.Floor(FontSize * scale * 0.99f), Math.Min(MinFontSize, FontSize));
        return scale >= 1 || Text.Length == 0 ? Natural : new(Spans, style with { Size = size }, room.Width + Slack, 1);
    }

    private TextLayout FitLines(SKSize room)
    {
        var (layout, size) = (WrappedTo(room.Width), FontSize);
        while (layout.Size.Height > room.Height + Slack && size > MinFontSize)
        {
            size = Math.Max(MinFontSize, MathF.Floor(size * 0.9f));
            layout = new(Spans, style with { Size = size }, room.Width + Slack, MaxLines);
        }

        var lines = Math.Max(1, (int)((room.Height + Slack) / layout.LineHeight));
        return layout.Size.Height <= room.Height + Slack
            ? layout
            : new(Spans, style with { Size = size }, room.Width + Slack, lines);
    }

    private void Reshape<T>(ref T property, T value)
    {
        if (Relayout(ref property, value))
        {
            (natural, wrapped, fitted) = (null, null, null);
        }
    }
}
