/*
 * Lays out, scrolls and paints the field's text, and maps pointer positions back to characters.
 * The layout is built on demand from the text, the composition and the caret, and kept until
 * Refresh drops it or the inner width changes. Draw first settles the scroll from the caret, then
 * paints selection, text and caret through Origin, which hit testing shares.
 */
namespace Orbelle.Engine;

public partial class TextInput
{
    private const int BlinkSteps = 32;
    private const float CaretWidth = 3;

    private (float Width, TextLayout Text)? layout;
    private SKPoint scrolled;
    private int stepsSinceEdit;

    /// <summary>The hint that shows while the field is empty.</summary>
    public string Placeholder
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = "";

    /// <summary>Whether long text continues on further lines, instead of scrolling sideways.</summary>
    public bool Wraps { get; init; }

    public SKColor SelectionColour { get; init; } = SKColors.DodgerBlue.Faded(0.5f);

    private SKRect Inner => Padding.Shrink(Area);

    private bool IsEmpty => Text.Length + composition.Length == 0;

    private TextLayout Layout
    {
        get
        {
            if (layout?.Width != Inner.Width)
            {
                // The composition stands at the caret, between the two halves of the text.
                TextSpan[] spans = IsEmpty ? [new(Placeholder)] :
                    [
                        Shown(Text[..editor.Caret]),
                        Shown(composition) with { IsUnderlined = true },
                        Shown(Text[editor.Caret..]),
                    ];
                // Wrapping leaves room for the caret after a full line.
                layout = (Inner.Width, new(spans, style, Wraps ? Inner.Width - CaretWidth : null));
            }

            return layout.Value.Text;

            // One dot for each char keeps caret and selection indexes valid in the masked text.
            TextSpan Shown(string text) => new(IsPassword ? new string('•', text.Length) : text);
        }
    }

    private SKPoint Origin =>
        new SKPoint(Inner.Left, Wraps ? Inner.Top : Inner.MidY - (Layout.LineHeight / 2)) - scrolled;

    protected override SKSize MeasureContent(float width) => new(0, style.Size * TextLayout.LineSpacing);

    protected override void OnStep()
    {
        // Redraws only when the caret flips: it shows for steps 0 to 31 and hides for 32 to 63.
        if (HasFocus && ++stepsSinceEdit % BlinkSteps == 0)
        {
            Invalidate();
        }
    }

    protected override void Draw(Painter painter)
    {
        var caret = SKRect.Create(
            IsEmpty ? default : Layout.CaretAt(editor.Caret + composition.Length),
            new SKSize(CaretWidth, Layout.LineHeight));
        // Must precede the use of Origin below, which subtracts this scroll.
        scrolled = new(
            Follow(scrolled.X, caret.Left, caret.Right, Layout.Size.Width, Inner.Width),
            Wraps ? Follow(scrolled.Y, caret.Top, caret.Bottom, Layout.Size.Height, Inner.Height) : 0);

        var saved = painter.Canvas.Save();
        painter.Canvas.ClipRect(Wraps ? Inner : Inner with { Top = 0, Bottom = Area.Bottom });
        painter.Canvas.Translate(Origin);
        DrawSelection(painter);
        Layout.Draw(painter, default, IsEmpty || !Enabled ? style.Colour.Faded(0.45f) : style.Colour);
        if (HasFocus && stepsSinceEdit / BlinkSteps % 2 == 0)
        {
            painter.Fill(caret, style.Colour);
        }

        painter.Canvas.RestoreToCount(saved);
    }

    /// <summary>The scroll nearest to the present one that shows the caret and wastes no room.</summary>
    private static float Follow(float scroll, float caretStart, float caretEnd, float length, float room) =>
        Math.Max(0, Math.Max(caretEnd - room, Math.Min(Math.Min(scroll, caretStart), length + CaretWidth - room)));

    private void DrawSelection(Painter painter)
    {
        if (editor.Start == editor.End)
        {
            return;
        }

        var (from, to, height) = (Layout.CaretAt(editor.Start), Layout.CaretAt(editor.End), Layout.LineHeight);
        // From right to left a line starts at its right edge, so rectangles can come out reversed
        // and are standardized before filling.
        var (lineStart, lineEnd) = Layout.IsRightToLeft ? (Layout.Size.Width, 0f) : (0, Layout.Size.Width);
        // The margins of 1 absorb rounding when line tops are compared. The first line begins at
        // the selection's start, the last ends at its end, and those between span the full width.
        for (var top = from.Y; top < to.Y + 1; top += height)
        {
            var (start, end) = (top < from.Y + 1 ? from.X : lineStart, top > to.Y - 1 ? to.X : lineEnd);
            var line = new SKRect(start, top, end, top + height);
            painter.Fill(line.Standardized, SelectionColour);
        }
    }

    private int CharacterAt(SKPoint point) => IsEmpty ? 0 : Layout.CharacterAt(point - Origin);

    /// <summary>
    /// Needed after any change to what the layout is built from; a caret move alone only restarts
    /// the blinking.
    /// </summary>
    private void Refresh()
    {
        layout = null;
        RestartBlinking();
    }

    private void RestartBlinking()
    {
        stepsSinceEdit = 0;
        Invalidate();
    }
}
