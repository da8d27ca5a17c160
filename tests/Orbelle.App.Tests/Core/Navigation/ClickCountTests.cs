/*
 * Uses one account on two devices, home and away, and checks that their clicks on the Friends tab
 * are added to a single stored count instead of overwriting each other.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class ClickCountTests : IDisposable
{
    private const string Email = "walsh@example.org";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_clicks_of_every_device_of_an_account_add_up()
    {
        var home = world.Start("home").FillAdminForm("Mrs Walsh", Email).Click("Sign up").SkipWelcome();
        home.Click("Friends tab").Click("Play tab").Click("Friends tab").Click("Play tab").Click("Friends tab");
        var away = world.Start("away").LogIn(Email).SkipWelcome().Click("Friends tab");
        home.LogOut().LogIn(Email).SkipWelcome().Click("Friends tab");

        // Three clicks at home, one away and one at home after the new login make 5.
        Assert.Equal(5, world.Server.Get($"Clicks/{away.UserId()}/NAV_Friends").Number);
    }
}
