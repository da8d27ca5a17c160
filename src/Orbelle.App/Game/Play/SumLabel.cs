using System.Text.RegularExpressions;

namespace Orbelle;

/// <summary>
/// A sum, drawn as a school book sets it however its text is typed: even spaces, a wide minus, a proper times sign,
/// and a box for whatever is to be found. It stands in the middle, and shrinks to fit.
/// </summary>
public sealed partial class SumLabel(TextStyle style) : Label("", style)
{
    /// <summary>A place in the text that a press fills. A question mark is one too.</summary>
    public const string Gap = "[ ]";

    // All measures are in font sizes.
    private const float Baseline = 0.357f, SignSize = 1.2f;
    private const float BoxSide = 1.2f, BoxPadding = 0.2f, BoxRadius = 0.22f, BoxLine = 0.05f;

    private HashSet<int> boxes = [];

    /// <summary>The room between two pieces, in font sizes.</summary>
    public float Space { get; init; } = 0.22f;

    /// <summary>Whether the boxes hold the right answer, which turns them green.</summary>
    public bool IsSolved { get; set => Redraw(ref field, value); }

    /// <summary>A longer text that must fit as well, so that labels side by side shrink alike.</summary>
    public string RoomFor { get; set => Redraw(ref field, value); } = "";

    /// <summary>The numbers, signs and blanks of a text, as they are drawn.</summary>
    public static string[] PiecesOf(string text) =>
        [.. Piece().Matches(text).Select(piece => piece.Value.Replace('-', '−').Replace('x', '×'))];

    /// <summary>Shows a new question. Its blanks keep their boxes when the text is completed later.</summary>
    public void Ask(string question)
    {
        boxes = [.. PiecesOf(question).Index().Where(piece => piece.Item is "?" or Gap).Select(piece => piece.Index)];
        Text = question;
        IsSolved = false;
    }

    protected override SKSize MeasureContent(float width) =>
        new(LengthOf(WidthsOf(PiecesOf(Text))) * FontSize, BoxSide * FontSize);

    protected override void Draw(Painter painter)
    {
        var pieces = PiecesOf(Text);
        var widths = WidthsOf(pieces);
        var longest = Math.Max(LengthOf(widths), LengthOf(WidthsOf(PiecesOf(RoomFor))));
        var size = Math.Min(FontSize, Math.Min(Area.Width / longest, Area.Height / (boxes.Count > 0 ? BoxSide : 1)));
        var left = Area.MidX - (LengthOf(widths) * size / 2);
        foreach (var (index, piece) in pieces.Index())
        {
            var place = SKRect.Create(left, Area.MidY - (BoxSide * size / 2), widths[index] * size, BoxSide * size);
            var ink = boxes.Contains(index) ? DrawBox(painter, place, size) : Colour;
            using var font = FontFor(piece, size);
            var baseline = place.MidY + (Baseline * font.Size);
            painter.Canvas.DrawText(
                piece == Gap ? "" : piece, place.MidX, baseline, SKTextAlign.Center, font, painter.Brush(ink));
            left = place.Right + (Space * size);
        }
    }

    // A minus belongs to the number after it, unless there is something before it to take away from.
    [GeneratedRegex(@"\[ \]|(?<![\d?\]]\s*)-\d+|\d+|\S")]
    private static partial Regex Piece();

    private static SKFont FontFor(string piece, float size) =>
        new(Fonts.Bold, piece is "+" or "−" or "×" or "÷" or "=" ? size * SignSize : size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };

    private float LengthOf(float[] widths) => widths.Sum() + (Space * Math.Max(0, widths.Length - 1));

    private float[] WidthsOf(string[] pieces) => [.. pieces.Select((piece, index) =>
    {
        using var font = FontFor(piece, FontSize);
        var width = piece == Gap ? 0 : font.MeasureText(piece) / FontSize;
        return boxes.Contains(index) ? Math.Max(BoxSide, width + (2 * BoxPadding)) : width;
    })];

    /// <summary>Gives the colour for what stands in the box.</summary>
    private SKColor DrawBox(Painter painter, SKRect place, float size)
    {
        painter.Fill(place, IsSolved ? Theme.Right : Theme.Well, BoxRadius * size);
        painter.Outline(place, IsSolved ? Theme.Right : Theme.Star, BoxRadius * size, BoxLine * size);
        return IsSolved ? Theme.Background : Theme.Star;
    }
}
