/*
 * Lays out one place on the leaderboard and hands its labels and pictures to a
 * UserLeaderBoardController, which Leaderboards fills with a score and a rank. The row only
 * creates and arranges the controls; a press goes to the controller.
 */
namespace Orbelle;

/// <summary>A place on the leaderboard. Pressing it opens the player's profile.</summary>
public sealed class LeaderboardRow : CardButton
{
    public LeaderboardRow()
    {
        Height = 136;
        Padding = (24, 0);
        // The pictures of the profile's figures: the lightning for the fastest answer, the clock for the time played.
        var (time, played) = (Chip.Plain("icons/bolt", 230), Chip.Plain("icons/clock", 230));
        time.Icon.Tint = played.Icon.Tint = Theme.SecondText;
        var stars = Chip.Plain("art/star", 170);
        var gems = Chip.Plain("art/gem", 150);
        // The names do not all match the pictures: PointsLabel sits beside the clock and so shows
        // the time played, while BestTime sits beside the lightning.
        var row = Attach(new UserLeaderBoardController
        {
            Card = this,
            Rank3 = new Image { Side = 96 },
            Rank = new Label("", Theme.Heading with { Colour = Theme.SecondText }) { Alignment = Align.Centre },
            Avatar = new Image { Name = "Avatar", Side = 104 },
            FullNameLabel = new Label("", Theme.Heading) { MaxWidth = 520 },
            MYLEADERBOARD = new Label("You", Theme.Strong with { Colour = Theme.Star }) { Margin = new(Top: 6) },
            RequestText = new Label("", Theme.Caption),
            LevelLabel = new Label("", Theme.Caption),
            BestTime = time.Label,
            PointsLabel = played.Label,
            StarsLabel = stars.Label,
            GemsLabel = gems.Label,
        });
        // Your own mark and the request text follow the name on one line; the level goes below it.
        var name = new Row { Gap = 20, Children = [row.FullNameLabel, row.MYLEADERBOARD, row.RequestText] };
        // Rank3 and Rank share one slot of 96, so the names start at the same place whichever of
        // them is visible.
        Add(new Row
        {
            Gap = Theme.Gap,
            Children =
            [
                new SceneObject { Width = 96, Children = [row.Rank3, row.Rank] },
                row.Avatar,
                new Column { Grow = 1, Justify = Align.Centre, Children = [name, row.LevelLabel] },
                new Row { Children = [time, played, stars, gems] },
            ],
        });
        Clicked = row.ShowUserProfile;
    }
}
