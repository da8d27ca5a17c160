namespace Orbelle;

/// <summary>A level in a list: its number, and a padlock for as long as it is locked.</summary>
public abstract class LevelKey : KeyButton
{
    private readonly Label level_no;
    private readonly Image image_lock_icon = new("icons/lock", 44) { Name = "Locked", Tint = Theme.SecondText };

    protected LevelKey(int level)
        : base(Theme.Card, new Column { Justify = Align.Centre, Padding = (28, 0) })
    {
        Level = level;
        Name = $"Level {level}";
        level_no = new Label($"{level}", Theme.Title with { Size = 64 });
        Lines.Add(new Row { Gap = 14, Justify = Align.Centre, Children = [image_lock_icon, level_no] });
    }

    public int Level { get; }

    public bool IsLocked
    {
        get => image_lock_icon.Active;
        protected set
        {
            image_lock_icon.Active = value;
            Colour = value ? Theme.Card : Theme.KeyColour(Level - 1);
            level_no.Colour = value ? Theme.SecondText : Theme.Text;
        }
    }

    /// <summary>Whether it is open, and nothing has been won on it yet.</summary>
    public abstract bool IsNew { get; }

    protected SceneObject Lines => Face.Children[0];

    // A level that cannot be pressed yet must still be easy to read: it says how near it is.
    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        Face.Opacity = 1;
    }
}

/// <summary>
/// A level that opens by stars, with the best that was won on it. Pressed while locked, it says what it needs.
/// </summary>
public sealed class StarLevelKey : LevelKey
{
    public StarLevelKey(int level)
        : base(level) => Stars = Lines.Add(new StarRow(42));

    public StarRow Stars { get; }

    public override bool IsNew => !IsLocked && Stars.Lit == 0;

    public void Show(Score.GameResultData data, bool inGems)
    {
        IsLocked = data.availableLevelInt <= 0;
        Stars.Unlit = Colour.Darker(0.3f);
        Stars.Show(data.totalLevelStars, inGems);
    }
}

/// <summary>A level that opens by right answers: how near it is while locked, and then its best count.</summary>
public sealed class ProgressLevelKey : LevelKey
{
    private readonly ProgressBar slider = new() { Grow = 1, Height = 20, Colour = Theme.Star };
    private readonly Label required_questions = new("", Theme.Strong with { Size = 32 });
    private readonly Image tick = new("icons/check", 32);
    private readonly Label LevelReady = new("Ready!", Theme.Strong with { Size = 32, Colour = Theme.Star });

    public ProgressLevelKey(int level)
        : base(level) =>
        Lines.Add(new Row
        {
            Gap = 12,
            Justify = Align.Centre,
            Children = [slider, tick, required_questions, LevelReady],
        });

    public override bool IsNew => LevelReady.Active;

    public void Show(Score.GameResultData data, bool allOpen)
    {
        var (have, needed) = (data.correctAnswers, data.requiredstarts);
        IsLocked = have < needed && Level > 1 && !allOpen;
        Enabled = !IsLocked;
        slider.Active = IsLocked;
        tick.Active = !IsLocked;
        slider.Fill = needed > 0 ? (float)have / needed : 0;
        required_questions.Text = IsLocked ? $"{have}/{needed}" : $"{data.levelCorrectAnswers}";
        LevelReady.Active = !IsLocked && data.levelCorrectAnswers <= 0;
    }
}
