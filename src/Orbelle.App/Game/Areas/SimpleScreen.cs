namespace Orbelle;

/// <summary>A question that is one line of text. What is still to be found in it stands out.</summary>
public sealed class SimpleScreen : DisplayArea
{
    /// <summary>A place in the line that a press fills.</summary>
    public const string Gap = "[ ]";

    /// <summary>The most letters of a written question that is shown as large as the game's own.</summary>
    private const int ShortQuestion = 16;

    private readonly Label line = new("", Theme.Display)
    {
        Name = "Question",
        Alignment = Align.Centre,
        IsMarkup = true,
    };
    private readonly Label words = new("", Theme.Display)
    {
        Name = "Question",
        Alignment = Align.Centre,
        Wraps = true,
    };
    private readonly Image thinking = new("art/mascot-thinking", 180);

    public SimpleScreen()
        : base("SimpleScreen")
    {
        (MinWidth, MaxHeight, Padding) = (1100, 320, (64, 16));
        Anchor = new(Align.Centre, Align.Stretch);
        Add(line);
        Add(words);
        Add(thinking);
    }

    public override bool IsGrid => false;

    /// <summary>Shows one of the game's own questions.</summary>
    public void Show(string question)
    {
        Write(question);
        Reveal(line);
    }

    /// <summary>Shows a question that a player wrote.</summary>
    public void ShowWords(string question)
    {
        (words.Text, words.FontSize) = (question, question.Length <= ShortQuestion ? Theme.Display.Size : 84);
        Reveal(words);
    }

    /// <summary>Nothing more is to be seen: the rest is done in the head.</summary>
    public void ShowThinking() => Reveal(thinking);

    public void FillGap(string value, bool every) =>
        Write(string.Join(value, line.PlainText.Split(Gap, every ? int.MaxValue : 2)));

    /// <summary>Completes the line with its right answer. An answer to two gaps has a symbol for each.</summary>
    public void Solve(string answer)
    {
        var pieces = line.PlainText.Split(["?", Gap], StringSplitOptions.None);
        var fillings = pieces.Length > 2 ? answer.Select(symbol => $"{symbol}") : [answer];
        line.Text = pieces[0] + string.Concat(fillings.Zip(pieces[1..], (text, rest) => In(Theme.Right, text) + rest));
    }

    private static string In(SKColor colour, string text) => $"<color={colour}>{text}</color>";

    private void Write(string question) =>
        line.Text = question.Replace("?", In(Theme.Star, "?")).Replace(Gap, In(Theme.Star, Gap));

    private void Reveal(SceneObject shown)
    {
        (line.Active, words.Active, thinking.Active) = (shown == line, shown == words, shown == thinking);
        shown.Pop(0.8f, 0.2f);
    }
}
