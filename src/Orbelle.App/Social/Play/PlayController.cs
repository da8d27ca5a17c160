namespace Orbelle;

/// <summary>Holds the opponent of the duel being arranged or played, and lights the Play screen's tabs.</summary>
public sealed class PlayController
{
    /// <summary>The tabs of requests, random play and solo play.</summary>
    public required IReadOnlyList<Toggle> Backgounds { get; init; }

    /// <summary>The last opponent, kept until the next duel is arranged.</summary>
    public User? opponentUser { get; set; }

    /// <summary>The request that <see cref="SceneChanger"/> saw accepted.</summary>
    public GAME? Game { get; set; }

    public void ToDefault() => Light(null);

    public void friendsRequests() => Light(Backgounds[0]);

    public void randomPlay() => Light(Backgounds[1]);

    public void PCPlay() => Light(Backgounds[2]);

    private void Light(Toggle? chosen)
    {
        AppManager.VIEW_CONTROLLER.hideGameSelection();
        foreach (var tab in Backgounds)
        {
            tab.IsOn = tab == chosen;
        }
    }
}
