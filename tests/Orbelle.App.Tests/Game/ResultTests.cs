/*
 * Checks the result pages after a solo game and after a duel, and the coins that fly to a label.
 * The solo page is watched as it fills over time, while the duel is read once its result has
 * settled. Both are started with the same record of our player's game, so the expected texts
 * follow from its numbers.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class ResultTests : IDisposable
{
    private readonly World world = new();
    private readonly Player player;

    /// <summary>
    /// Six right and two wrong make eight answered questions, the number that the averages are
    /// taken over.
    /// </summary>
    private readonly PlayerDataManager played = new()
    {
        numberCorrectAnswersForWholeLevel = 6,
        numberWrongAnswersForWholeLevel = 2,
        numberOfPoints = 120,
        currentScoreLevel = 4,
    };

    public ResultTests() => player = world.NewPlayer("Maya");

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_numbers_count_up_then_the_stars_light_and_the_party_ends()
    {
        player.Do(() => AppManager.GAME_MANAGER.finalResultSinglePlay.startResult(
            played, 10, 33, "Calculation", () => { }, "Calculation", isSingleGame: true, (int)GAME_MODE.Q10));
        var (stars, confetti) = (player.Find<StarRow>("Stars won"), player.All<Confetti>().Single());
        // Read straight after the start, before any waiting, so it shows that the page begins from
        // zero.
        Assert.Equal((0, "0"), (stars.Lit, player.Reads("Points count")));

        // 33 seconds over 8 answers is 4.125, shown as 4.1.
        player.WaitUntil(() => stars.Lit > 0, seconds: 4).Expect("10/8", "4.1", "6", "2", "33", "120");
        player.WaitUntil(() => confetti.Count > 0, seconds: 2);
        Assert.Equal(4, stars.Lit);
        player.WaitUntil(() => confetti.Count == 0, seconds: 7);
    }

    [Theory]
    [InlineData(2, "Winner", "Good luck")]
    [InlineData(4, "DRAW", "DRAW")]
    [InlineData(5, "Good luck", "Winner")]
    public void A_duel_goes_to_whoever_has_more_gems(int gems, string own, string opponents)
    {
        // Our player has 4 stars, so 2 gems lose to her, 4 draw and 5 win.
        var result = player.Read(() => AppManager.GAME_MANAGER.finalResultMuliplePlay);
        var opponent = new OnLineGame
        {
            correctAns = 7,
            avgTimePerQ = 2.5f,
            totalTime = 17.5f,
            points = 900,
            stars = gems,
        };

        player.Do(() => result.startResult(played, 10, 32, "Calculation", 0, opponent, null)).AwaitResult();

        player.Expect("8/10", "7/10", "4", "2.5", "32", "17", "120", "900");
        Assert.Equal((own, opponents), (result.playerWinTxt.Text, result.opp_PlayerWinText.Text));
        Assert.Equal([4, gems], player.All<StarRow>().Select(row => row.Lit));
    }

    [Theory]
    [InlineData(55, false, 10, 155)]
    [InlineData(3, true, 3, 97)]
    public void Flying_coins_share_out_the_whole_amount(int amount, bool remove, int flying, int end)
    {
        var (label, finished) = (new Label("", Theme.Body), 0);
        var coins = player.Read(() => player.Application.Scene.Add(new SceneObject())
            .Attach(new CoinsManager { coinUIText = label, source = label, target = label }));

        player.Do(() => coins.AddCoins(amount, remove, startCoins: 100, () => finished++));
        Assert.Equal(flying, coins.Owner.Children.Count(coin => coin.Active));
        player.Wait(1);

        // The count of 1 shows that the callback runs once for the whole amount, not once per
        // coin.
        Assert.Equal(($"{end}", 1), (label.Text, finished));
    }
}
