namespace Orbelle;

/// <summary>The player's own challenges, read anew each time the panel opens.</summary>
public sealed class OwnChallengesController : ChallengeListPanel
{
    public required ChallangeLoader loader { get; init; }

    protected override void OnEnabled()
    {
        loader.ResetAll();
        Load<UserChallange>(Backend.loadChallanges, loader.onLoadChallanges, loader.ShowFailure);
    }
}
