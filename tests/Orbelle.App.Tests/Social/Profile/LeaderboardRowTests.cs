using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class LeaderboardRowTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_row_shows_how_long_the_player_has_played_and_not_their_points()
    {
        world.Rank("rival", new() { name = "Rival", solo = 9, duo = 4, points = 7055, totalPlayTime = 3725 });
        var player = world.NewPlayer("Maya").Click("Profile tab").Click("Leaderboard");

        var row = player.Find<UserLeaderBoardController>("Rival");
        Assert.Equal(("1h 2m", "9", "4"), (row.PointsLabel.Text, row.StarsLabel.Text, row.GemsLabel.Text));
        player.ExpectNo("7055");
    }

    [Fact]
    public void A_play_time_names_its_two_largest_units_under_the_profiles_clock_and_a_nought_is_dimmed()
    {
        (string Name, int Seconds, string Shown, float Opacity)[] rows =
        [
            ("Weeks", 1_209_599, "13d 23h", 1), ("Hours", 8125, "2h 15m", 1), ("Minutes", 65, "1m 5s", 1),
            ("Hour", 3605, "1h", 1), ("Newcomer", 0, "0", 0.3f),
        ];
        foreach (var (index, row) in rows.Index())
        {
            world.Rank($"rival{index}", new() { name = row.Name, solo = 10 - index, totalPlayTime = row.Seconds });
        }

        var player = world.NewPlayer("Maya").Click("Profile tab").Click("Leaderboard");
        foreach (var row in rows)
        {
            var shown = player.Find<UserLeaderBoardController>(row.Name);
            Assert.Equal((row.Shown, row.Opacity), (shown.PointsLabel.Text, shown.PointsLabel.Parent!.Opacity));
            Assert.True(player.Read(() =>
                Icon(shown.PointsLabel) == Pictures.Find("icons/clock")
                && Icon(shown.BestTime) == Pictures.Find("icons/bolt")));
        }

        static Picture? Icon(Label figure) => ((Image)figure.Parent!.Children[0]).Picture;
    }
}
