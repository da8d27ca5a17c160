/*
 * Lists the topics that came with a subject's record, so filling the list makes no request. Only
 * opening a topic asks the backend, through the base panel's Load, and that ends either in a
 * started game or in a toast.
 */
namespace Orbelle;

/// <summary>The topics of one subject, which come inside the subject's record.</summary>
public sealed class PublicChallangeController : ChallengeListPanel
{
    public required PublicChallangesLoader loader { get; init; }

    public required Label Title { get; init; }

    public void loadSubSubjectChallange(SubjectChallangeInfo subjctChallangeInfo)
    {
        Title.Text = subjctChallangeInfo.subject;
        onSubSubjectsChallagesLoaded(subjctChallangeInfo.subSubjects);
    }

    public void onSubSubjectsChallagesLoaded(List<SubSubjectChallangeInfo> Allchallanges) =>
        loader.onLoadSubSubjectsChallanges(Allchallanges);

    /// <summary>Fetches a topic's challenge and starts it.</summary>
    public void Open(SubSubjectChallangeInfo topic) => Load<Challange?>(
        (answered, _) => Backend.loadSubSubjectChallanges(answered, topic), startChallange, SayNotLoaded);

    /// <summary>
    /// Wipes the previous subject's rows. The panel must therefore be turned on before it is
    /// filled, as ChallangeManager does.
    /// </summary>
    protected override void OnEnabled() => loader.ResetAll();

    private static void startChallange(Challange? challange)
    {
        // A request can succeed and still bring no challenge, which the player sees as the same
        // failure.
        if (challange is null)
        {
            SayNotLoaded();
        }
        else
        {
            AppManager.GAME_MANAGER.StartChallange(challange);
        }
    }

    private static void SayNotLoaded() => AppManager.showToast("This challenge could not be loaded", duration: 3);
}
