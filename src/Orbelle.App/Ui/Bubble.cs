namespace Orbelle;

/// <summary>Words beside who said them: the player's own on the right, anyone else's on the left.</summary>
public class Bubble : Row
{
    private const float Tail = 26;

    // Both are dark enough for the colour of a link.
    private static readonly SKColor MyBubbleColor = Theme.Purple.Darker(0.58f);
    private static readonly SKColor UserBubbleColor = Theme.Card;

    /// <param name="speaker">An avatar or a mascot.</param>
    public Bubble(SceneObject speaker)
    {
        Gap = Tail;
        MaxWidth = 1140;

        // The tail needs its room also while the speaker is hidden.
        Padding = (Tail, 0);
        speaker.Anchor = Anchor.Top;
        Speaker = Add(speaker);
        Words = Add(new Card());
    }

    public SceneObject Speaker { get; }

    /// <summary>The rounded part, which holds what was said.</summary>
    public Card Words { get; }

    public bool IsOwn
    {
        get;
        set
        {
            Redraw(ref field, value);
            Words.Colour = value ? MyBubbleColor : UserBubbleColor;
            Anchor = value ? Anchor.TopRight : Anchor.TopLeft;
            Add(Speaker, value ? 1 : 0);
        }
    }

    // The tail is a square on its corner, all of it but the tip hidden behind the words.
    protected override void Draw(Painter painter)
    {
        var (canvas, words) = (painter.Canvas, Words.Bounds);
        canvas.Save();
        canvas.Translate(IsOwn ? words.Right : words.Left, words.Top + 44);
        canvas.RotateDegrees(45);
        canvas.DrawRoundRect(-Tail / 2, -Tail / 2, Tail, Tail, 4, 4, painter.Brush(Words.Colour));
        canvas.Restore();
    }
}
