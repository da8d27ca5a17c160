/*
 * Checks that stars won in a duel count as gems, and as gems alone, in the wallet, the shop and
 * the totals stored on the server.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class WalletTests : IDisposable
{
    private readonly World world = new();
    private readonly PlayerDataManager store = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_duels_stars_are_its_gems_and_count_once_in_the_wallet_the_shop_and_the_stored_totals()
    {
        world.Server.Set("Avatars", """[{ "name": "Gift", "id": 3, "price": 0, "stars": 5, "gems": 5 }]""");
        var maya = world.NewPlayer("Maya").Do(() =>
        {
            AppManager.GAME_MANAGER.IsStandAlone = false;
            store.SetPointsPerLevel("Calculation", 1, 5, 2, 30, 8, 100, 10, win: 1);
            AppManager.GAME_MANAGER.IsStandAlone = true;
        });

        Assert.Equal(("100", "0", "5"), maya.Click("Profile tab").Wallet());
        var main = maya.Read(store.getMainStatistics);
        Assert.Equal((0, 5), (main.totalStars, main.totalGems));
        var user = $"Users/{maya.UserId()}";
        // The server may hold no Stars entry at all, which counts as 0.
        Assert.Equal((0, 5), (world.Server.Get($"{user}/Stars").Number ?? 0, world.Server.Get($"{user}/Gems").Number));
        // Gift asks for 5 stars and 5 gems; with the duel's 5 counted once, the stars are missing
        // and Buy is not offered.
        maya.Click("Avatars").Expect("0/5", "5/5").Click("Gift").ExpectNo("Buy");
    }
}
