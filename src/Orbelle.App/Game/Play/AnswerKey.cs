namespace Orbelle;

/// <summary>One of the four answers. It bears the name of the arrow key that presses it.</summary>
public sealed class AnswerKey : KeyButton
{
    private const float EffectDelay = 0.1f;
    private const float WordsSize = 56, NumberSize = 100, SymbolSize = 140;

    /// <summary>The most letters of a challenge's answers that are shown as large as numbers.</summary>
    private const int BriefAnswer = 6;

    private readonly SKColor ownColour;
    private readonly Label label;
    private readonly Image corner;
    private readonly Picture? arrow;
    private readonly Chip gain = new("art/coin")
    {
        Floats = true,
        Anchor = Anchor.TopRight,
        MinWidth = 0,
        Active = false,
    };

    private readonly ParticleEmitter SmileAnimatin = Effect("art/star", size: 48, speed: 1100);
    private readonly ParticleEmitter Fire_Explotion = Effect("icons/star", size: 30, speed: 500, Theme.Quiet);

    /// <param name="direction">The arrow key.</param>
    /// <param name="colour">The key's colour at rest.</param>
    /// <param name="forWords">Whether it holds a challenge's words, which may take several lines.</param>
    public AnswerKey(Key direction, SKColor colour, bool forWords)
        : base(colour, new SceneObject())
    {
        Name = $"{direction}";
        Shortcut = direction;
        ownColour = colour;
        Radius = 40;
        label = Face.Add(forWords
            ? new Label("", Theme.Display) { Alignment = Align.Centre, Wraps = true, Margin = (56, 12) }
            : new SumLabel(Theme.Display) { Margin = (28, 12), Space = 0.42f });
        corner = Face.Add(new Image($"icons/arrow-{Name.ToLowerInvariant()}", 30)
        {
            Anchor = Anchor.TopLeft,
            Margin = 18,
            Opacity = 0.75f,
        });
        arrow = corner.Picture;

        // Under the face, so that the answer stays readable.
        Add(SmileAnimatin, 0);
        Add(Fire_Explotion, 0);
        Add(gain);
    }

    public string Text => label.Text;

    private SKColor Ring { get; set => Redraw(ref field, value); }

    /// <summary>Puts a new answer on the key, as small as the longest of the four. Without one it rests.</summary>
    public void Offer(string text, string longest)
    {
        label.Text = text;
        label.Colour = Theme.Text;
        Colour = text.Length > 0 ? ownColour : Theme.Card;
        corner.Picture = arrow;
        corner.Tint = null;
        Ring = SKColors.Transparent;
        (label as SumLabel)?.RoomFor = longest;

        label.FontSize = FontSizeFor(text, longest);
        label.Pop(0.7f, 0.18f);
    }

    /// <summary>Cheers for a right answer, with the points that it won, or shakes its head at a wrong one.</summary>
    public void AnswerEffect(bool correct, int? points = null)
    {
        if (correct)
        {
            ShowAsRight();
            After(EffectDelay, () => SmileAnimatin.Burst(14));
        }
        else
        {
            Mark(Theme.Card, Theme.SecondText, "icons/close");
            this.Shake();
            After(EffectDelay, () => Fire_Explotion.Burst(8));
        }

        if (points is not null)
        {
            gain.StopRoutines();
            gain.Label.Text = $"+{points}";
            gain.Label.FontSize = 48;
            gain.Label.Colour = Theme.Star;
            gain.Active = true;
            gain.Run(Tween.Over(0.6f, Rise));
        }
    }

    public void ShowAsRight()
    {
        Mark(Theme.Right, Theme.Background, "icons/check");
        this.Pop(1.14f, 0.3f);
    }

    /// <summary>Shows, without a cheer, that this would have been the right answer.</summary>
    public void PointOut()
    {
        Mark(ownColour, Theme.Text, "icons/check");
        Ring = Theme.Right;
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        painter.Outline(SKRect.Inflate(Area, 5, 5), Ring, Radius + 5, stroke: 12);
    }

    private static ParticleEmitter Effect(string picture, float size, float speed, params SKColor[] palette) => new()
    {
        Picture = Pictures.Find(picture),
        Palette = palette,
        Floats = true,
        Side = 800,
        Source = new(0.33f, 0.38f, 0.67f, 0.56f),
        ParticleSize = size,
        Speed = speed,
        Lifetime = 0.55f,
    };

    private float FontSizeFor(string text, string longest)
    {
        if (label.Wraps)
        {
            return longest.Length > BriefAnswer ? WordsSize : NumberSize;
        }

        // Operators are small letters, and "+" must not be taken for "÷".
        return text.Any(char.IsDigit) ? NumberSize : SymbolSize;
    }

    private void Rise(float progress)
    {
        gain.Offset = new(0, -20 - (40 * Ease.Out(progress)));
        gain.Opacity = 1 - Ease.In(progress);
        gain.Active = progress < 1;
    }

    private void Mark(SKColor key, SKColor ink, string icon)
    {
        Colour = key;
        label.Colour = ink;
        corner.Tint = ink;
        corner.Picture = Pictures.Find(icon);
    }
}
