namespace Orbelle;

/// <summary>The topics of one subject, which come inside the subject's record.</summary>
public sealed class PublicChallangeController : ChallengeListPanel
{
    public required PublicChallangesLoader loader { get; init; }

    public required Label Title { get; init; }

    public void loadSubSubjectChallange(SubjectChallangeInfo subjctChallangeInfo)
    {
        Title.Text = subjctChallangeInfo.subject;
        loader.onLoadSubSubjectsChallanges(subjctChallangeInfo.subSubjects);
    }

    /// <summary>Fetches a topic's challenge and starts it.</summary>
    public void Open(SubSubjectChallangeInfo topic) => Load<Challange?>(
        (answered, _) => Backend.loadSubSubjectChallanges(answered, topic),
        ChallangeManager.Play,
        failed: () => ChallangeManager.Play(null));

    protected override void OnEnabled() => loader.ResetAll();
}
