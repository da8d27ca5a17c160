/*
 * Checks that one account on two devices pays for an avatar once, whichever device hears of the
 * purchase late. TwoDevices leaves both in the avatar shop with 700 points, the tests then buy in
 * different orders, and AssertPaidOnce compares the device's wallet with every total that the
 * server is expected to keep.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class AvatarOwnershipTests : IDisposable
{
    private const string Email = "walsh@example.org";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_avatar_bought_on_one_device_is_owned_at_once_on_another_and_never_paid_for_twice()
    {
        var (home, away) = TwoDevices();
        home.Click("Ginger").Click("Buy").Wait(3);
        Assert.True(away.Read(() => away.Find<AvatarSelection>("Ginger").isPurchased));
        away.Click("Ginger").ExpectNo("Buy");

        // As a device does that has not yet heard of the purchase.
        away.Do(() => AppManager.USER_PROFILE.user.avatars = []).Click("Ginger").Click("Buy").Wait(3);
        AssertPaidOnce(away);
    }

    [Fact]
    public void A_purchase_refused_because_the_other_device_paid_first_leaves_that_payment_standing()
    {
        // The second device buys before it hears of the first one's payment, so its own write is still on its way
        // when the first one's statistics reach it.
        var (home, away) = TwoDevices();
        // The order matters: this device presses Buy while offline, the other one's payment then
        // gets three seconds to arrive, and only after that does the connection return.
        away.IsOnline = false;
        away.Click("Ginger").Click("Buy");
        home.Click("Ginger").Click("Buy").Wait(3);
        away.IsOnline = true;
        away.Wait(3);

        AssertPaidOnce(away);
        // The other device must still show 500. Handing back the price for the refused purchase
        // would lift the shared account to 700.
        Assert.Equal(("500", "10", "0"), home.Wallet());
    }

    /// <summary>
    /// The points are earned before the second device logs in, so both begin with the same wallet.
    /// The first signs up with the address and the second logs in with it, each under its own
    /// profile name.
    /// </summary>
    private (Player Home, Player Away) TwoDevices()
    {
        var home = world.Start("home").FillAdminForm("Mrs Walsh", Email).Click("Sign up").SkipWelcome()
            .Earn(700, stars: 10).Click("Profile tab").Click("Avatars");
        var away = world.Start("away").LogIn(Email).SkipWelcome().Click("Profile tab").Click("Avatars");
        return (home, away);
    }

    private void AssertPaidOnce(Player device)
    {
        // The points are held in several places, and a charge that missed one or hit it twice
        // would make them disagree: 700 - 200 = 500 in each.
        Assert.Equal(("500", "10", "0"), device.Wallet());
        Assert.Equal(500, world.Server.Get($"Users/{device.UserId()}/Points").Number);
        Assert.Equal(500, world.Server.Get($"Users/{device.UserId()}/Statistic/MainStatistics/totalPoints").Number);
        Assert.Equal(500, world.Server.Get($"{AppSettings.leaderBoardKey}/{device.UserId()}/points").Number);
        Assert.Equal(["Ginger"], world.Server.Get($"Users/{device.UserId()}/avatars").Children.Values
            .Select(avatar => avatar["name"].Text));
    }
}
