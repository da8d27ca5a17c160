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
        var home = world.Start("home").FillAdminForm("Mrs Walsh", Email).Click("Sign up").SkipWelcome()
            .Earn(700, stars: 10).Click("Profile tab").Click("Avatars");
        var away = world.Start("away").LogIn(Email).SkipWelcome().Click("Profile tab").Click("Avatars");
        home.Click("Ginger").Click("Buy").Wait(3);
        Assert.True(away.Read(() => away.Find<AvatarSelection>("Ginger").isPurchased));
        away.Click("Ginger").ExpectNo("Buy");

        // As a device does that has not yet heard of the purchase.
        away.Do(() => AppManager.USER_PROFILE.user.avatars = []).Click("Ginger").Click("Buy").Wait(3);
        Assert.Equal(("500", "10", "0"), away.Wallet());
        Assert.Equal(500, world.Server.Get($"Users/{away.UserId()}/Points").Number);
        Assert.Equal(["Ginger"], world.Server.Get($"Users/{away.UserId()}/avatars").Children.Values
            .Select(avatar => avatar["name"].Text));
    }
}
