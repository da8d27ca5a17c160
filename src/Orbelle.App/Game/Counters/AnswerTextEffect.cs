namespace Orbelle;

/// <summary>Shows a right answer that grows and fades.</summary>
public sealed class AnswerTextEffect(Label answerText) : Behaviour
{
    private const float duration = 1;

    /// <summary>Whether the effect is under way.</summary>
    public bool start { get; private set; }

    /// <summary>Builds the effect over the middle of an object.</summary>
    public static AnswerTextEffect AddTo(SceneObject parent)
    {
        var label = new Label("", Theme.Title with { Colour = Theme.Background }) { Alignment = Align.Centre };
        return parent.Add(new Card
        {
            Name = "Right answer",
            Active = false,
            Floats = true,
            Anchor = Anchor.Centre,
            MinWidth = 460,
            MaxWidth = 860,
            Padding = (32, 4),
            Colour = Theme.Right,
            Children = [label],
        }).Attach(new AnswerTextEffect(label));
    }

    public void ShowAnswerText(string text)
    {
        StopRoutines();
        answerText.Text = text;
        Owner.Active = true;
        start = true;
        Run(Grow());
    }

    protected override void OnDisabled()
    {
        answerText.Text = "";
        Owner.Active = false;
        start = false;
    }

    // It grows at once and fades late, which leaves time to read it.
    private IEnumerable<Wait> Grow()
    {
        yield return Wait.For(Tween.Over(duration, t =>
        {
            Owner.Scale = float.Lerp(0.5f, 2, Ease.Out(t));
            Owner.Opacity = 1 - Ease.In(Ease.In(t));
        }));
        Owner.Active = false;
    }
}
