using static Orbelle.StepByStepGuid;

namespace Orbelle;

/// <summary>The pieces that both result screens are built from.</summary>
public abstract class ResultView : Backdrop
{
    /// <summary>Wrong answers are counted in a gentler red than the one that signals them.</summary>
    protected static readonly SKColor SoftRed = Theme.Wrong.Lighter(0.5f);

    /// <summary>Adds a counting number to a row or a tile.</summary>
    protected static SumScoreManager Counter(SceneObject parent, string name, float size, SKColor colour)
    {
        var label = parent.Add(new Label("0", new(size, colour, Bold: true)) { Name = name, Alignment = Align.Centre });
        return label.Attach(new SumScoreManager(label));
    }

    protected static Label Caption(string text) =>
        new(text, Theme.Second with { Size = 32 }) { Alignment = Align.Centre };

    protected static starFxController Award(StarRow row, string picture)
    {
        var sparks = row.Add(new ParticleEmitter
        {
            Picture = Pictures.Find(picture),
            Floats = true,
            Width = 1400,
            Height = 900,
            ParticleSize = 48,
            Speed = 1000,
            Spin = 0,
            Lifetime = 1,
        });
        return row.Attach(new starFxController(row) { effects = sparks });
    }

    /// <summary>Confetti from the whole width, behind the numbers.</summary>
    protected Confetti AddConfetti() => Add(new Confetti { Source = new(0.05f, 0.05f, 0.95f, 0.3f) }, 0);

    protected static KeyButton BackKey() => new("Back", Theme.Quiet, "back")
    {
        Shortcut = Key.Escape,
        Height = 126,
        Behaviours =
        [
            new GuideTarget([STEP_GAME_SINGLE_RESULT_EXIT, STEP_GAME_FRIEND_PLAY_ACCEPT]) { HoldsBack = true },
        ],
    };
}
