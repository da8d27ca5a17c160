namespace Orbelle;

/// <summary>The editor's page for one question, new or to be changed.</summary>
public sealed class NewQuestion : Behaviour
{
    private const int ShortestText = 10;

    private Question? oldQuestion;
    private string asOpened = "";

    public required QuestionForm Form { get; init; }

    /// <summary>Receives the finished question, and whether it is a new one.</summary>
    public Action<Question, bool>? Finished { get; set; }

    public void openNewQuestion() => openQuestion(null);

    public void openQuestion(Question? q)
    {
        oldQuestion = q;
        Form.Show(q);
        asOpened = Form.Contents;
        Owner.Active = true;
    }

    public void addQuestion()
    {
        if (IsTooShort(Form.quesiton))
        {
            AppManager.POPUP_MESSAGE.showMessage("Error", "The question needs 10 characters or more");
        }
        else if (Form.Answers.FindIndex(IsTooShort) is >= 0 and var option)
        {
            AppManager.POPUP_MESSAGE.showMessage("Error", $"Option {option} needs 10 characters or more");
        }
        else if (Form.CheckTicked())
        {
            Finished?.Invoke(Form.WriteTo(oldQuestion ?? new()), oldQuestion is null);
            close();
        }
    }

    public void setDefault() => Form.Show(null);

    public void close() => Owner.Active = false;

    public void Leave() => UserQuestionsUI.Leave(Owner, changed: Form.Contents != asOpened);

    // Game play trims the texts, so blanks around them do not count.
    private static bool IsTooShort(TextInput field) => field.Text.Trim().Length < ShortestText;
}
