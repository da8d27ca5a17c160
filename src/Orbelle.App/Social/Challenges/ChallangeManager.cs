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

    public void onSearchChallange() => (ChallangeCreatePanel.Active, ChallangeSearchPanel.Active) = (false, true);

    public void onCreateChallange() => (ChallangeSearchPanel.Active, ChallangeCreatePanel.Active) = (false, true);

    public void openSubSubjectsChallange(SubjectChallangeInfo subjctChallangeInfo)
    {
        (publicSubjectChallangeController.Owner.Active, publicChallangeController.Owner.Active) = (false, true);
        publicChallangeController.loadSubSubjectChallange(subjctChallangeInfo);
    }

    public void ShowSubjects() =>
        (publicChallangeController.Owner.Active, publicSubjectChallangeController.Owner.Active) = (false, true);

    public void newChallange() => userQuestionsUI.openNewChallange();

    public void newQuestion() => userQuestionsUI.openNewQuestion();

    public void submitChallange() => userQuestionsUI.submitQ();

    /// <summary>Fills the list of the player's own challenges from their record.</summary>
    public void challangesLoaded() => challangeLoader.onLoadChallanges(AppManager.USER_PROFILE.user.userChallange);

    protected override void OnEnabled()
    {
        ShowSubjects();
        onSearchChallange();
    }
}
