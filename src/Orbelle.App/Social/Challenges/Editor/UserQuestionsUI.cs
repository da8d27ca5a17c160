namespace Orbelle;

/// <summary>The editor of one challenge. It works on a copy, which joins the player's list once it is stored.</summary>
public sealed class UserQuestionsUI : Behaviour
{
    public const int LongestTime = 20;
    public const string NotSaved = "Your challenge could not be saved. Try again in a moment.";

    private const int DefaultTime = 5;
    private const int ShortestDescription = 10;
    private const int FewestQuestions = 5;

    // The ids that this challenge may be stored under: the one that was opened, and those of saves that may yet have
    // got through. A save takes it from all of them, so that a new description leaves no copy behind.
    private readonly HashSet<string> ownIds = [];
    private string asOpened = "";

    public required TextInput description { get; init; }

    public required QuetionLoader quetionLoader { get; init; }

    public required NewQuestion newQuestion { get; init; }

    public required Slider time_slider { get; init; }

    public required Label TimeText { get; init; }

    public required Toggle pubic_toggle { get; init; }

    /// <summary>Holds the form still while a save is on its way.</summary>
    public required SceneObject SavingVeil { get; init; }

    public Challange challange { get; private set; } = new();

    private static PopupMessageWindow Popup => AppManager.POPUP_MESSAGE;

    private int Minutes => (int)MathF.Round(time_slider.Value * LongestTime);

    /// <summary>
    /// Puts a challenge into the player's list if it was stored, in the place of what it was stored as before, and
    /// tells the player if it was not.
    /// </summary>
    public static void ListIfSaved(
        Challange challenge, CallbackMakeCallMessage outcome, IReadOnlyCollection<string>? formerIds = null)
    {
        if (outcome.IsSuccess)
        {
            var own = AppManager.USER_PROFILE.user.userChallange;
            own.challanges.RemoveAll(other =>
                other.challangeID != challenge.challangeID && formerIds?.Contains(other.challangeID) == true);
            own.Put(challenge);
        }
        else
        {
            Popup.showMessage("Error", outcome.ErrorMessage is { Length: > 0 } reason ? reason : NotSaved);
        }
    }

    public void openNewChallange() => Open(new() { playTime = DefaultTime, isPublic = true });

    public void openChallange(Challange challange)
    {
        Open(RecordJson.Read<Challange>(RecordJson.Write(challange)));
        ownIds.Add(challange.challangeID);
    }

    /// <summary>Opens the form for another question, while the challenge has room for one.</summary>
    public void openNewQuestion()
    {
        if (challange.questions.Count >= Realtime.Limits.QuestionsPerChallenge)
        {
            Popup.showMessage("Error", $"Maximum {Realtime.Limits.QuestionsPerChallenge} questions allowed");
        }
        else
        {
            newQuestion.openNewQuestion();
        }
    }

    public void OpenNewQuestion(Question question) => newQuestion.openQuestion(question);

    public void addQuestion(Question question, bool isNew = true)
    {
        if (isNew)
        {
            challange.questions.Add(question);
        }

        loadQuestions();
        if (isNew)
        {
            quetionLoader.ScrollView.ScrollToBottom();
        }
    }

    public void loadQuestions() => quetionLoader.onLoadQuestion(this, challange.questions);

    public void onLoadQuestion() => Owner.Active = true;

    public void ShowTime() => TimeText.Text = Minutes == 0 ? "Open time" : $"{Minutes} min";

    public void submitQ()
    {
        if (description.Text.Trim().Length < ShortestDescription)
        {
            Popup.showMessage("Error", "The description needs 10 characters or more");
        }
        else if (challange.questions.Count < FewestQuestions)
        {
            Popup.showMessage("Error", "Minimum 5 questions allowed");
        }
        else
        {
            // The list is read afresh, since the save would silently replace a challenge that it does not show.
            SetSaving(true);
            AppManager.BACKEND_CONTROLLER.loadChallanges(SaveUnlessTaken, () => QSubmitted(new()));
        }
    }

    public void close() => Leave(Owner, changed: RecordJson.Write(Typed()) != asOpened);

    /// <summary>Closes a page of the editor, after asking if that would lose anything.</summary>
    internal static void Leave(SceneObject page, bool changed)
    {
        if (changed)
        {
            Popup.Confirm("Leave without saving?", "What you wrote here will be lost.", () => page.Active = false);
        }
        else
        {
            page.Active = false;
        }
    }

    protected override void OnDisabled()
    {
        newQuestion.close();
        if (SavingVeil.Active)
        {
            SetSaving(false);
        }
    }

    private void Open(Challange opened)
    {
        challange = opened;
        ownIds.Clear();
        description.Text = opened.description;
        time_slider.Value = (float)opened.playTime / LongestTime;
        pubic_toggle.IsOn = opened.isPublic;
        asOpened = RecordJson.Write(Typed());
        ShowTime();
        loadQuestions();
        onLoadQuestion();
    }

    private Challange Typed()
    {
        challange.description = description.Text.Trim();
        challange.playTime = Minutes;
        challange.isPublic = pubic_toggle.IsOn;
        return challange;
    }

    private void SaveUnlessTaken(UserChallange own)
    {
        var id = Typed().challangeID;
        if (!IsLive)
        {
            return;
        }

        if (!ownIds.Contains(id) && own.challanges.Exists(other => other.challangeID == id))
        {
            SetSaving(false);
            Popup.showMessage("Error", "You already have a challenge with this description");
            return;
        }

        ownIds.Add(id);
        AppManager.BACKEND_CONTROLLER.saveChallange(challange, QSubmitted, ownIds);
    }

    private void QSubmitted(CallbackMakeCallMessage msg)
    {
        if (!IsLive)
        {
            return;
        }

        SetSaving(false);
        ListIfSaved(challange, msg, ownIds);
        AppManager.CHALLANGE_CONTROLLER.challangesLoaded();
        Owner.Active = !msg.IsSuccess;
    }

    private void SetSaving(bool saving)
    {
        SavingVeil.Active = saving;
        AppManager.VIEW_CONTROLLER.BackendLoadingObject.Active = saving;
    }
}
