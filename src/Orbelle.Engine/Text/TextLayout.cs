using System.Text;
using Topten.RichTextKit;

namespace Orbelle.Engine;

/// <summary>
/// Text that is shaped and broken into lines once, to be drawn many times in any colour. Its lines are equally high
/// whatever font a letter came from, so an Arabic name takes the same room as a Latin one.
/// </summary>
internal sealed class TextLayout
{
    public const float LineSpacing = 1.3f;

    /// <summary>The baseline's depth in its line, which centres digits and capitals.</summary>
    private const float Baseline = 0.775f;

    private static readonly SKColor LinkColour = new(0xFF7F7FE5);

    private readonly TextBlock block = new() { FontMapper = Fonts.Mapper, Alignment = TextAlignment.Left };
    private readonly List<Run> runs = [];

    public TextLayout(IReadOnlyList<TextSpan> spans, TextStyle style, float? width = null, int? maxLines = null)
    {
        var spanOf = new Dictionary<IStyle, TextSpan>();
        IsRightToLeft = StartsRightToLeft(spans);
        block.BaseDirection = IsRightToLeft ? TextDirection.RTL : TextDirection.LTR;
        (block.MaxWidth, block.MaxLines) = (width, maxLines);
        foreach (var span in spans.Where(span => span.Text.Length > 0))
        {
            var weight = style.Bold || span.Bold ? 800 : 600;
            var face = new Style { FontSize = style.Size * span.Scale, FontWeight = weight };
            spanOf[face] = span;
            block.AddText(Shapeable(span.IsLink ? Markup.ShortenLink(span.Text) : span.Text), face);
        }

        LineHeight = style.Size * LineSpacing * spanOf.Values.Select(span => span.Scale).DefaultIfEmpty(1).Max();
        foreach (var (index, line) in block.Lines.Index())
        {
            var drop = ((index + Baseline) * LineHeight) - line.YCoord - line.BaseLine;
            runs.AddRange(line.Runs
                .Where(run => run.RunKind != FontRunKind.TrailingWhitespace && run.Glyphs.Length > 0)
                .Select(run => new Run(
                    Blob(run, drop),
                    SKRect.Create(run.XCoord, index * LineHeight, run.Width, LineHeight),
                    line.Width,
                    spanOf.GetValueOrDefault(run.Style))));
        }

        Size = new(block.MeasuredWidth, LineHeight * Math.Max(1, block.LineCount));
    }

    public SKSize Size { get; }

    public float LineHeight { get; }

    public bool IsRightToLeft { get; }

    /// <summary>
    /// Draws with the top left corner at <paramref name="origin"/>; short lines follow the alignment.
    /// </summary>
    public void Draw(Painter painter, SKPoint origin, SKColor colour, Align lines = Align.Start)
    {
        foreach (var run in runs)
        {
            var x = origin.X + Indent(run.LineWidth, lines);
            var ink = run.Span.IsLink ? LinkColour : run.Span.Colour ?? colour;
            painter.Canvas.DrawText(run.Blob, x, origin.Y, painter.Brush(ink));
            if (run.Span.IsLink || run.Span.IsUnderlined)
            {
                var top = origin.Y + run.Area.Top + (LineHeight * (Baseline + 0.08f));
                painter.Fill(SKRect.Create(x + run.Area.Left, top, run.Area.Width, 2), ink);
            }
        }
    }

    public string? LinkAt(SKPoint point, Align lines) => runs
        .Find(run => run.Span.IsLink && run.Area.Contains(point.X - Indent(run.LineWidth, lines), point.Y))?.Span.Text;

    /// <summary>The top of a caret that stands before a character.</summary>
    public SKPoint CaretAt(int character)
    {
        if (block.Length == 0)
        {
            return default;
        }

        // The block's own caret lookup throws where a combining mark begins a run.
        var index = Math.Min(block.CharacterToCodePointIndex(character), block.Length);
        var (number, line) = block.Lines.Index().Last(each => each.Item.Start <= index);
        var run = line.Runs.Where(each => each.Start <= index).MaxBy(each => each.Start)!;
        var x = run.GetXCoordOfCodePointIndex(Math.Min(index, run.End));
        return new(x + Indent(line.Width, Align.Start), number * LineHeight);
    }

    public int CharacterAt(SKPoint point)
    {
        if (block.Length == 0)
        {
            return 0;
        }

        var line = Math.Clamp((int)(point.Y / LineHeight), 0, block.LineCount - 1);
        var hit = block.HitTestLine(line, point.X - Indent(block.Lines[line].Width, Align.Start));
        return block.CodePointToCharacterIndex(Math.Max(0, hit.ClosestCodePointIndex));
    }

    // Unbalanced direction controls make the shaper throw, and can show an address as another one. The length stays
    // the same, since a caret counts characters.
    private static string Shapeable(string text) =>
        string.Concat(text.Replace("\r\n", "\u200B\n").ReplaceLineEndings("\n").Select(letter => letter switch
        {
            '\t' => ' ',
            (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069') => '\u200B',
            _ => letter,
        }));

    // A text takes the direction of its first letter.
    private static bool StartsRightToLeft(IEnumerable<TextSpan> spans) =>
        spans.SelectMany(span => span.Text.EnumerateRunes()).FirstOrDefault(Rune.IsLetter).Value
            is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFEFC);

    private static SKTextBlob Blob(FontRun run, float drop)
    {
        using var font = new SKFont(run.Typeface, run.Style.FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        var places = Array.ConvertAll(run.GlyphPositions.ToArray(), place => new SKPoint(place.X, place.Y + drop));

        // On a computer that has no font for its letters, a name would otherwise be blank.
        var glyphs = Array.ConvertAll(run.Glyphs.ToArray(), glyph => glyph == 0 ? font.GetGlyph('?') : glyph);
        builder.AddPositionedRun(glyphs, font, places);
        return builder.Build()!;
    }

    private float Indent(float lineWidth, Align lines) =>
        Anchor.Lead(lines == Align.Start && IsRightToLeft ? Align.End : lines, Size.Width - lineWidth);

    private sealed record Run(SKTextBlob Blob, SKRect Area, float LineWidth, TextSpan Span);
}
