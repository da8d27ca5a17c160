/*
 * Offers one account its daily reward on two devices and checks that 50 points are paid once, and
 * 50 more a day later.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class DailyRewardTests : IDisposable
{
    private const string Email = "walsh@example.org";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_reward_offered_on_two_devices_is_paid_once()
    {
        var home = world.Start("school").FillAdminForm("Mrs Walsh", Email).Click("Sign up").SkipWelcome().Restart();
        var away = world.Start("away").LogIn(Email).Expect("Claim");

        // Both devices show the offer before either claims, so the second claim comes from an
        // offer already used up.
        home.Click("Claim");
        away.Click("Claim");

        Assert.Equal(("50", "50"), (home.Wallet().Points, away.Wallet().Points));
        Assert.Equal(50, world.Server.Get($"Users/{home.UserId()}/Points").Number);
        world.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal("100", away.Restart().Click("Claim").Wallet().Points);
    }
}
