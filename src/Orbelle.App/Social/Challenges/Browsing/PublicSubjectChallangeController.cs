namespace Orbelle;

/// <summary>The catalogue's subjects. They are read once per age band, and again after a failure.</summary>
public sealed class PublicSubjectChallangeController : ChallengeListPanel
{
    private string? shownBand;

    public required ChallangeSubjectLoader challangeSubjectLoader { get; init; }

    public void loadChallangesSubjects()
    {
        shownBand = null;
        challangeSubjectLoader.ResetAll();
        Load<List<SubjectChallangeInfo>>(
            Backend.loadPublicSubjects, SubjectShallangesLoaded, challangeSubjectLoader.ShowFailure);
    }

    /// <summary>Lists the subjects, those with the most levels first.</summary>
    public void SubjectShallangesLoaded(List<SubjectChallangeInfo> subjectChallanges)
    {
        shownBand = BackendController.AgeBand;
        challangeSubjectLoader.onLoadChallanges([.. subjectChallanges.OrderByDescending(subject => subject.count)]);
    }

    public void onChallagesLoaded() => AppManager.VIEW_CONTROLLER.hideBackendLoadingIcon();

    protected override void OnEnabled()
    {
        if (shownBand != BackendController.AgeBand)
        {
            loadChallangesSubjects();
        }
    }
}
