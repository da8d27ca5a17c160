/*
 * Holds the two kinds of row from which the player edits their own work: one for a challenge, one
 * for a question. Both lay themselves out once and are filled by DisplayInfo, which also gets the
 * editor to call. Each filling replaces the press handler with one bound to the record just shown,
 * so a refilled row no longer opens the earlier record.
 */
using static Orbelle.ChallengeParts;

namespace Orbelle;

/// <summary>The row of one of the player's own challenges, which opens it in the editor.</summary>
public sealed class ChallangeViewController : CardButton
{
    private readonly Image audience = new() { Side = 56, Tint = Theme.SecondText };
    private readonly Label description = new("", Theme.Strong);
    private readonly Label acctepted_text = Caption();

    public ChallangeViewController()
    {
        // Lower than the shared RowHeight of 152, which these rows don't use.
        Height = 124;
        Padding = (28, 0);
        Add(new Row { Gap = 28, Children = [audience, Lines(description, acctepted_text), Sign("edit", Theme.Quiet)] });
    }

    public void DisplayInfo(UserQuestionsUI userQuestionsUI, Challange challange)
    {
        description.Text = challange.description;
        acctepted_text.Text = $"{challange.NoOfChallangeAccepted} accepted";
        audience.Picture = Pictures.Find(challange.isPublic ? "icons/globe" : "icons/lock");
        Clicked = () => userQuestionsUI.openChallange(challange);
    }
}

/// <summary>The row of a question in the editor, which opens it for changes.</summary>
public sealed class QuestionsViewController : CardButton
{
    private readonly Label question_text = new("", Theme.Strong);
    private readonly Label NoOfQuestionsAnswered = Caption();
    private readonly Label noOfCorrectAnswers = Caption();

    public QuestionsViewController()
    {
        Height = 124;
        Padding = (32, 0);
        // Only the correct answers get an icon; the answered count spells itself out in words.
        var counts = new Row { Gap = 32, Children = [NoOfQuestionsAnswered, Fact("icons/check", noOfCorrectAnswers)] };
        Add(new Row { Gap = 28, Children = [Lines(question_text, counts), Sign("edit", Theme.Quiet)] });
    }

    public void DisplayInfo(UserQuestionsUI userQuestionsUI, Question question)
    {
        question_text.Text = question.question;
        NoOfQuestionsAnswered.Text = $"{Counting.Of(question.answered, "question")} answered";
        noOfCorrectAnswers.Text = $"{question.noOfCorrectAnswers} correct";
        // Not the editor's openNewQuestion, which takes no argument and serves the "Add a
        // question" key. The two differ only in the first letter's case, and this one passes the
        // existing question along.
        Clicked = () => userQuestionsUI.OpenNewQuestion(question);
    }
}
