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
        Assert.Equal(("1h 2m 5s", "9", "4"), (row.PointsLabel.Text, row.StarsLabel.Text, row.GemsLabel.Text));
        player.ExpectNo("7055");
    }
}
