namespace Orbelle.Testing;

/// <summary>What a player has won, without playing for it.</summary>
public static class ProfileSteps
{
    public static Player Earn(this Player player, int points, int stars = 0, int gems = 0) => player.Do(() =>
    {
        var score = AppManager.SCORE_MANAGER;
        var main = score.GetStatistic().MainStatistics;
        (main.totalStars, main.totalGems) = (main.totalStars + stars, main.totalGems + gems);
        score.AddStars(stars);
        score.AddGems(gems);
        score.AddPoints(points);
    });

    /// <summary>The points, stars and gems that the page's wallet shows.</summary>
    public static (string Points, string Stars, string Gems) Wallet(this Player player)
    {
        var wallet = player.All<Wallet>()[^1];
        return (wallet.Points.Label.Text, wallet.Stars.Label.Text, wallet.Gems.Label.Text);
    }

    /// <summary>Puts the row of a player who has no account on the leaderboard.</summary>
    public static void Rank(this World world, string id, Score score) =>
        world.Server.Set($"{AppSettings.leaderBoardKey}/{id}", RecordJson.Write(score));
}
