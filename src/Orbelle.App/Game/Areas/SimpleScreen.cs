namespace Orbelle;

/// <summary>A question that is one line of text. What is still to be found in it stands out.</summary>
public sealed class SimpleScreen : DisplayArea
{
    private const float FlashSize = 200;

    /// <summary>The most letters of a written question that is shown as large as the game's own.</summary>
    private const int ShortQuestion = 16;

    private readonly SumLabel line = new(Theme.Display) { Name = "Question" };
    private readonly Label words = new("", Theme.Display)
    {
        Name = "Question",
        Alignment = Align.Centre,
        Wraps = true,
    };
    private readonly Image thinking = new("icons/help", 150) { Tint = Theme.Star };

    public SimpleScreen()
        : base("SimpleScreen")
    {
        MinWidth = 1100;
        MaxHeight = 320;
        Padding = (64, 16);
        Anchor = new(Align.Centre, Align.Stretch);
        Add(line);
        Add(words);
        Add(thinking);
    }

    public override bool IsGrid => false;

    /// <summary>Shows one of the game's own questions.</summary>
    public void Show(string question)
    {
        line.Ask(question);
        line.FontSize = question.All(char.IsDigit) ? FlashSize : Theme.Display.Size;
        Reveal(line);
    }

    /// <summary>Shows a question that a player wrote.</summary>
    public void ShowWords(string question)
    {
        words.Text = question;
        words.FontSize = question.Length <= ShortQuestion ? Theme.Display.Size : 84;
        Reveal(words);
    }

    /// <summary>Nothing more is to be seen: the rest is done in the head.</summary>
    public void ShowThinking() => Reveal(thinking);

    public void FillGap(string value, bool every) =>
        line.Text = string.Join(value, line.Text.Split(SumLabel.Gap, every ? int.MaxValue : 2));

    /// <summary>Completes the line with its right answer. An answer to two gaps has a symbol for each.</summary>
    public void Solve(string answer)
    {
        if (thinking.Active)
        {
            Show("?");
        }

        var pieces = line.Text.Split(["?", SumLabel.Gap], StringSplitOptions.None);
        var fillings = pieces.Length > 2 ? answer.Select(symbol => $"{symbol}") : [answer];
        line.Text = pieces[0] + string.Concat(fillings.Zip(pieces[1..], (filling, rest) => filling + rest));
        line.IsSolved = true;
    }

    private void Reveal(SceneObject shown)
    {
        line.Active = shown == line;
        words.Active = shown == words;
        thinking.Active = shown == thinking;
        shown.Pop(0.8f, 0.2f);
    }
}
