namespace Orbelle;

/// <summary>
/// The hub of the challenges. One half shows the catalogue's subjects or a subject's topics, the other everyone else's
/// challenges or the player's own.
/// </summary>
public sealed class ChallangeManager : Behaviour
{
    public required PublicSubjectChallangeController publicSubjectChallangeController { get; init; }

    public required PublicChallangeController publicChallangeController { get; init; }

    public required SceneObject ChallangeSearchPanel { get; init; }

    public required SceneObject ChallangeCreatePanel { get; init; }

    public required ChallangeLoader challangeLoader { get; init; }

    public required UserQuestionsUI userQuestionsUI { get; init; }

    /// <summary>The hub's own record. The editor keeps another, so no control submits this one.</summary>
    public Challange challange { get; private set; } = new();

    private SceneObject PublicChallangesSubjectPanel => publicSubjectChallangeController.Owner;

    private SceneObject publicChallangesPanel => publicChallangeController.Owner;

    public void onSearchChallange()
    {
        ChallangeCreatePanel.Active = false;
        ChallangeSearchPanel.Active = true;
    }

    public void onCreateChallange()
    {
        ChallangeSearchPanel.Active = false;
        ChallangeCreatePanel.Active = true;
    }

    public void openSubSubjectsChallange(SubjectChallangeInfo subjctChallangeInfo)
    {
        PublicChallangesSubjectPanel.Active = false;
        publicChallangesPanel.Active = true;
        publicChallangeController.loadSubSubjectChallange(subjctChallangeInfo);
    }

    public void ShowSubjects()
    {
        publicChallangesPanel.Active = false;
        PublicChallangesSubjectPanel.Active = true;
    }

    public void newChallange()
    {
        challange = new();
        userQuestionsUI.openNewChallange();
    }

    public void newQuestion() => userQuestionsUI.openNewQuestion();

    public void submitChallange() => AppManager.BACKEND_CONTROLLER.saveChallange(challange, ChallangeSubmitted);

    public void ChallangeSubmitted(CallbackMakeCallMessage msg)
    {
        UserQuestionsUI.ListIfSaved(challange, msg);
        challangesLoaded();
    }

    /// <summary>Fills the list of the player's own challenges from their record.</summary>
    public void challangesLoaded()
    {
        AppManager.VIEW_CONTROLLER.hideBackendLoadingIcon();
        challangeLoader.onLoadChallanges(AppManager.USER_PROFILE.user.userChallange);
    }

    /// <summary>Lists the subjects in the order given.</summary>
    public void SubjectShallangesLoaded(List<SubjectChallangeInfo> subjectChallanges)
    {
        AppManager.VIEW_CONTROLLER.hideBackendLoadingIcon();
        publicSubjectChallangeController.challangeSubjectLoader.onLoadChallanges(subjectChallanges);
    }

    protected override void OnEnabled()
    {
        ShowSubjects();
        onSearchChallange();
    }
}
