/*
 * Follows an avatar through the shop: locked, affordable, bought, tried on, selected and shown to
 * other players. The remaining tests change the server's catalogue before the player is created,
 * to see which entries and terms the shop then offers.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class AvatarShopTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_avatar_is_earned_bought_once_chosen_and_seen_on_another_players_board()
    {
        // 199 points are one short of the price, so no Buy may appear; the 301 earned below make
        // 500, of which 300 remain after paying.
        var maya = world.NewPlayer("Maya").Earn(199, stars: 5).Click("Profile tab").Click("Avatars");
        Assert.Equal(16, maya.Read(() => AppManager.AVATAR_MANAGER.avatars.Count));
        maya.Click("Ginger").ExpectNo("Buy").Click("Back").Earn(301).Click("Avatars");

        // The second Enter comes right after the purchase and must not pay again.
        maya.Click("Ginger").Press(Key.Enter, Key.Enter, Key.Escape).Wait(3).ExpectNo("Buy");
        Assert.Equal(("300", "5", "0"), maya.Wallet());
        Assert.Equal("Avatars/2", maya.Find<Image>("Chosen avatar").Picture!.Path);
        // Buying only tries the avatar on. The server keeps the old choice until Select is
        // pressed.
        Assert.Equal("0", world.Server.Get($"Users/{maya.UserId()}/avatar").Text);

        maya.Click("Select");
        Assert.False(maya.Find<Button>("Select").Enabled);
        var theo = world.NewPlayer("Theo").Click("Profile tab").Click("Leaderboard");
        Assert.Equal("Avatars/2", theo.Find<UserLeaderBoardController>("Maya").Avatar.Picture!.Path);

        // Another avatar is chosen before the restart, so Ginger must come back as owned and not
        // merely as the one being worn.
        maya = maya.Click("Dunk").Click("Select").Resume().Click("Profile tab").Click("Avatars");
        maya.Click("Ginger").ExpectNo("Buy").Click("Select");
    }

    [Fact]
    public void The_servers_catalogue_sets_the_terms_and_a_price_of_nothing_completes()
    {
        world.Server.Set("Avatars", """
            [
              { "name": "Gift", "id": 3, "price": 0, "stars": 1, "gems": 2 },
              { "name": "No picture", "id": 99, "price": 0, "stars": 0 }
            ]
            """);
        var player = world.NewPlayer("Maya").Earn(0, stars: 1, gems: 1).Click("Profile tab").Click("Avatars");
        // One gem of the two required keeps the gift locked, and the entry with id 99 is left out
        // because there is no picture for it.
        player.Expect("1/2", "Locked").ExpectNo("No picture", "Ginger");

        player.Click("Back").Earn(0, gems: 1).Click("Avatars").Click("Gift").Click("Buy").Expect("Yours!");
        // Stars and gems are conditions, not payment: both are still there after the purchase.
        Assert.Equal(("0", "1", "2"), player.Wallet());
    }

    [Fact]
    public void Without_the_servers_catalogue_the_shop_has_its_own()
    {
        world.Server.Remove("Avatars");
        var player = world.NewPlayer("Maya").Click("Profile tab").Click("Avatars");
        Assert.Equal(16, player.All<AvatarSelection>().Count);
    }
}
