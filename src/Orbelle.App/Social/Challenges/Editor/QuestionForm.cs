namespace Orbelle;

/// <summary>The fields of one question: its text, four options, and a tick for the right one.</summary>
public sealed class QuestionForm : Column
{
    private static readonly string[] Places = ["First", "Second", "Third", "Fourth"];

    private readonly ToggleGroup correctAnswer = new();
    private readonly List<Toggle> m_Toggles = [];

    public QuestionForm()
    {
        Gap = Theme.Gap;
        quesiton = Add(
            new TextField("Write the question") { MaxLength = Realtime.Limits.QuestionText, TakesFirstFocus = true });
        Add(new Label("Write four answers and tick the right one", Theme.Second) { Margin = new(8, 12, 8, 0) });
        foreach (var place in Places)
        {
            Answers.Add(new TextField($"{place} answer") { Grow = 1, MaxLength = Realtime.Limits.AnswerText });
            m_Toggles.Add(new Tick { Name = $"{place} answer is right", Group = correctAnswer });
            Add(new Row { Gap = Theme.Gap, Children = [Answers[^1], m_Toggles[^1]] });
        }

        // Enter moves on to the next field.
        foreach (var (field, next) in Answers.Prepend(quesiton).Zip(Answers))
        {
            field.Submitted = next.Focus;
        }
    }

    public TextInput quesiton { get; }

    public List<TextInput> Answers { get; } = [];

    /// <summary>Everything that is typed and ticked, for telling whether any of it has changed.</summary>
    public string Contents => RecordJson.Write(
        Answers.Prepend(quesiton).Select(input => input.Text).Append(correctAnswer.Selected?.Name ?? "").ToList());

    /// <summary>Shows a question; null empties the form.</summary>
    public void Show(Question? question)
    {
        quesiton.Text = question?.question ?? "";
        foreach (var (index, option) in Answers.Index())
        {
            option.Text = question?.Answers.ElementAtOrDefault(index)?.answer ?? "";
            m_Toggles[index].IsOn = option.Text == question?.correctAnswer;
        }
    }

    /// <summary>Whether an option is ticked; if none is, the player is told.</summary>
    public bool CheckTicked()
    {
        if (correctAnswer.Selected is null)
        {
            AppManager.POPUP_MESSAGE.showMessage("Error", "Select one correct answer");
        }

        return correctAnswer.Selected is not null;
    }

    /// <summary>Puts what is typed into a question, and leaves its counters and rewards as they are.</summary>
    public Question WriteTo(Question question)
    {
        question.question = quesiton.Text;
        question.correctAnswer = Answers[m_Toggles.FindIndex(toggle => toggle.IsOn)].Text;
        question.Answers = [.. Answers.Select(option => new Answer { answer = option.Text })];
        return question;
    }

    private sealed class Tick : Toggle
    {
        private static readonly SKColor Unticked = Theme.SecondText.Faded(0.4f);

        private readonly Image mark = new("icons/check", 48) { Tint = Unticked };

        public Tick()
        {
            Side = Theme.Target;
            Radius = 28;
            Add(mark);
        }

        protected override void OnStateChanged() => mark.Tint = IsOn ? Theme.Text : Unticked;

        protected override void Draw(Painter painter) =>
            painter.Fill(Area, (IsOn ? Theme.Green : Theme.Card).Touched(this), Radius);
    }
}
