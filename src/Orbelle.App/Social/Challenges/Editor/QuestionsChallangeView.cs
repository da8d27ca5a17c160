/*
 * Gathers typed questions into one challenge and stores it through the backend, keeping the list
 * of the player's own challenges in step. Creation hides both panels and loads the challenges;
 * after that newChallange starts an empty challenge, addQuestion appends to it and submitChallange
 * sends it. Both backend calls put up the loading screen first, and their callbacks end in
 * challangesLoaded, which redraws the list and takes that screen down.
 */
namespace Orbelle;

/// <summary>
/// A bare editor, which no screen shows. Its challenge has no description and no rules of length, so each one that it
/// saves replaces the last.
/// </summary>
public sealed class QuestionsChallangeView : Behaviour
{
    public required SceneObject ChallangePanel { get; init; }

    public required QuestionForm QuestionsPanel { get; init; }

    public required ChallangeLoader challangeLoader { get; init; }

    public Challange challange { get; private set; } = new();

    private static UserChallange Own => AppManager.USER_PROFILE.user.userChallange;

    public void newChallange()
    {
        challange = new();
        ChallangePanel.Active = true;
    }

    public void newQuestion() => QuestionsPanel.Active = true;

    public void addChallange() => addQuestion();

    public void addQuestion()
    {
        // The tick is checked first because WriteTo looks up the ticked option by index; with none
        // ticked the index would be -1 and the lookup would throw.
        if (!QuestionsPanel.CheckTicked())
        {
            return;
        }

        if (QuestionsPanel.Answers.Exists(option => option.Text.Length == 0))
        {
            AppManager.POPUP_MESSAGE.showMessage("Error", "No option can be empty");
            return;
        }

        // Each call fills a fresh Question, so typing the next one cannot alter those already
        // added.
        challange.questions.Add(QuestionsPanel.WriteTo(new()));
        QuestionsPanel.Active = false;
    }

    public void submitChallange()
    {
        AppManager.VIEW_CONTROLLER.ShowLoading();
        AppManager.BACKEND_CONTROLLER.saveChallange(challange, ChallangeSubmitted);
    }

    protected override void OnCreated()
    {
        ChallangePanel.Active = QuestionsPanel.Active = false;
        AppManager.VIEW_CONTROLLER.ShowLoading();
        AppManager.BACKEND_CONTROLLER.loadChallanges(_ => challangesLoaded());
    }

    protected override void OnEnabled() => challangeLoader.onLoadChallanges(Own);

    private void ChallangeSubmitted(CallbackMakeCallMessage msg)
    {
        // A failed save leaves the player's list alone and shows a message; the redraw and the
        // hiding of the loading screen follow either way.
        UserQuestionsUI.ListIfSaved(challange, msg);
        challangesLoaded();
    }

    private void challangesLoaded()
    {
        challangeLoader.onLoadChallanges(Own);
        AppManager.VIEW_CONTROLLER.HideLoading();
    }
}
