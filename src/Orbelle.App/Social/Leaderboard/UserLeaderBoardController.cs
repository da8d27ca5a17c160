using System.Globalization;

namespace Orbelle;

/// <summary>Shows one player's score and rank.</summary>
public sealed partial class UserLeaderBoardController : Behaviour
{
    private const int Medals = 3;

    /// <summary>The opacity of a figure that the player has yet to make.</summary>
    private const float Unset = 0.3f;

    public required CardButton Card { get; init; }

    /// <summary>The medal, which stands in the place of the first three ranks' numbers.</summary>
    public required Image Rank3 { get; init; }

    public required Label Rank { get; init; }

    public required Image Avatar { get; init; }

    public required Label FullNameLabel { get; init; }

    /// <summary>Marks the signed-in player's own row.</summary>
    public required SceneObject MYLEADERBOARD { get; init; }

    public required Label LevelLabel { get; init; }

    public required Label BestTime { get; init; }

    /// <summary>How long the player has played, in all.</summary>
    public required Label PointsLabel { get; init; }

    public required Label StarsLabel { get; init; }

    public required Label GemsLabel { get; init; }

    /// <summary>The id of the player shown; empty while there is none.</summary>
    public string ID { get; private set; } = "";

    public void DisplayInfo(Score score, int rank)
    {
        ID = score.ID;
        Rank3.Picture = Pictures.Find($"art/medal-{rank}");
        Rank.Text = $"{rank}";
        Rank3.Active = rank <= Medals;
        Rank.Active = rank > Medals;
        Avatar.Picture = AppManager.AVATAR_MANAGER.getAvatar(score.avatar);
        FullNameLabel.Text = score.name;
        MYLEADERBOARD.Active = AppManager.USER_PROFILE.IsMine(ID);
        Card.Colour = MYLEADERBOARD.Active ? Theme.Quiet : Theme.Card;
        LevelLabel.Text = PlaySummary.Of(score);
        BestTime.Text = string.Create(CultureInfo.InvariantCulture, $"{score.bestSoloTime:0.00} s");

        // Nought stands for no best time yet, and must not look like the best of all; nor an unplayed account.
        BestTime.Parent!.Opacity = score.bestSoloTime > 0 ? 1 : Unset;
        var played = (int)Math.Min(score.totalPlayTime, int.MaxValue);
        PointsLabel.Text = ProfileController.convertTimeToString(played, units: 2).Trim();
        PointsLabel.Parent!.Opacity = played > 0 ? 1 : Unset;
        StarsLabel.Text = $"{score.solo}";
        GemsLabel.Text = $"{score.duo}";
    }

    public void ClearData()
    {
        ID = FullNameLabel.Text = RequestText.Text = "";
        PointsLabel.Text = StarsLabel.Text = GemsLabel.Text = "0";
    }

    public void ShowUserProfile() => WithUser(id =>
    {
        AppManager.SOUND_MANAGER.PlayTabClick(0.3f);
        AppManager.VIEW_CONTROLLER.OpenProfileOf(id);
    });

    protected override void OnDisabled()
    {
        queueListener?.Dispose();
        ClearData();
    }

    private void WithUser(Action<string> act)
    {
        if (ID.Length > 0)
        {
            act(ID);
        }
    }
}
