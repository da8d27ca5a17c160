/*
 * Dismisses an optional update before anyone is signed in, then changes the account on that device
 * by registration, logout and login. The notice must stay away after each restart.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class UpdateNoticeTests : IDisposable
{
    private const string Notice = "Ask a grown-up to install the newest Orbelle.";
    private const string Email = "walsh@example.org";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_dismissed_update_is_not_announced_again_after_a_registration_a_logout_or_a_first_login()
    {
        // The school account is made before the update is published, so it has not dismissed the
        // notice when it logs in on the other device.
        world.Start("school").FillAdminForm("Mrs Walsh", Email).Click("Sign up").SkipWelcome().Quit();
        world.Server.Set("Version/versions/71", """{"version":71,"force":false,"showUpdate":true,"notes":"Owls"}""");

        var player = world.Start().Expect(Notice).Click("Not now").Register("Maya").SkipWelcome();
        player = player.Restart().ExpectNo(Notice).SkipWelcome().LogOut();
        player = player.Restart().ExpectNo(Notice).LogIn(Email).SkipWelcome().Expect("Play tab");
        player.Restart().ExpectNo(Notice);
    }
}
