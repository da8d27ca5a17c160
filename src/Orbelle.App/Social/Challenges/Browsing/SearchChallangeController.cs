namespace Orbelle;

/// <summary>Everyone else's public challenges, read anew each time the panel opens.</summary>
public class SearchChallangeController : ChallengeListPanel
{
    public required SearchChallangeLoader loader { get; init; }

    public void onChallagesLoaded(ChallangesList Allchallanges) => loader.onLoadChallanges(
        [.. Allchallanges.challanges.SelectMany(author => author.challanges).Where(challange => challange.isPublic)]);

    protected override void OnEnabled()
    {
        loader.ResetAll();
        Load<ChallangesList>(Backend.loadUsersPublicChallanges, onChallagesLoaded, loader.ShowFailure);
    }
}

/// <summary>A second search panel over the same read, which no screen shows.</summary>
public sealed class SearchPublicChallangeController : SearchChallangeController;
