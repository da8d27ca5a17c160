/*
 * Checks what an account carries from one profile to another, and what a login or logout leaves
 * behind on the device. The players of a test share one World and its server, while the name given
 * to Start picks the profile, so progress reaches a second profile only through the account. Most
 * tests begin with SignUp, which makes the administrator on one profile, and then log in with the
 * same address on another to read what was stored.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class LoginTests : IDisposable
{
    private const string Email = "walsh@example.org";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Progress_follows_the_account_to_a_fresh_profile_which_remembers_the_login()
    {
        // The password is typed with blanks around it. The login below is not given that padded
        // text and still has to be accepted.
        SignUp($" {AccountSteps.Password} ").Earn(300, stars: 5, gems: 2).LogOut();

        var player = world.Start("fresh").LogIn(Email).SkipWelcome().Click("Profile tab").Expect("Mrs Walsh");
        Assert.Equal(("300", "5", "2"), player.Wallet());

        // This signs out beneath the app, without its own logout, so the wallet after Resume
        // depends on the login that the profile remembered.
        player.Client.Accounts.SignOut();
        Assert.Equal(("300", "5", "2"), player.Resume().Wallet());
    }

    [Fact]
    public void Stars_won_on_one_profile_are_not_won_again_on_another()
    {
        var first = SignUp().StartGame("Calculation").Answer(10).AwaitResult();
        var stars = first.Read(() => AppManager.SCORE_MANAGER.getTotalStars());
        // With no stars won, the comparisons below would hold without proving anything, so the
        // test first makes sure of at least one.
        Assert.InRange(stars, 1, 5);
        first.Resume().LogOut();

        var second = world.Start("fresh").LogIn(Email).SkipWelcome();
        Assert.Equal($"{stars}", second.Wallet().Stars);
        second.StartGame("Calculation").Answer(10).AwaitResult();
        // The same ten answers must leave the total as it was: 3 stars stay 3 and do not become 6.
        Assert.Equal(stars, second.Read(() => AppManager.SCORE_MANAGER.getTotalStars()));
    }

    [Fact]
    public void Avatars_bought_on_two_devices_and_offline_all_follow_the_account()
    {
        var first = SignUp().Earn(700, stars: 10).Click("Profile tab").Click("Avatars");
        // Offline from here, the first device buys Ginger without hearing that the other bought
        // Whiskers. The account has to end with both, not with the set of whichever device wrote
        // last.
        first.IsOnline = false;
        world.Start("other").LogIn(Email).SkipWelcome().Click("Profile tab").Click("Avatars")
            .Click("Whiskers").Click("Buy").Wait(3);
        first.Click("Ginger").Click("Buy").Wait(3).Resume().LogOut();

        var fresh = world.Start("fresh").LogIn(Email).SkipWelcome().Click("Profile tab").Click("Avatars");
        var owned = fresh.Read(() => fresh.All<AvatarSelection>().Where(tile => tile.isPurchased).ToList());
        // Dunk is listed though neither device bought it, so a new account owns that one from the
        // start.
        Assert.Equal(["Dunk", "Ginger", "Whiskers"], owned.Select(tile => tile.getAvatar().name));
    }

    [Fact]
    public void An_avatar_bought_on_one_device_outlasts_the_older_record_that_another_stores()
    {
        var away = SignUp().Earn(700, stars: 10);
        var home = world.Start("home").LogIn(Email).SkipWelcome().Click("Profile tab").Click("Avatars");
        home.Click("Ginger").Click("Buy").Wait(3);
        away.Click("Profile tab").Click("Avatars").Click("Whiskers").Click("Buy").Wait(3);

        // As the build's refresh and the progress store's migrations do, from a record older than the purchase.
        home.Do(() => AppManager.BACKEND_CONTROLLER.SetUserData(AppManager.USER_PROFILE.user));

        var fresh = world.Start("fresh").LogIn(Email).SkipWelcome().Click("Profile tab").Click("Avatars");
        var owned = fresh.Read(() => fresh.All<AvatarSelection>().Where(tile => tile.isPurchased).ToList());
        Assert.Equal(["Dunk", "Ginger", "Whiskers"], owned.Select(tile => tile.getAvatar().name));
    }

    [Fact]
    public void A_player_whose_login_ends_under_them_does_not_play_on_unsaved()
    {
        var remembered = SignUp().LogOut().LogIn(Email).SkipWelcome().Earn(300).StartGame("Calculation");
        // The last point can make 301 on the server only if the app has logged in again to the
        // same account, because the first 300 were earned before the sign-out.
        remembered.Do(remembered.Client.Accounts.SignOut).SkipWelcome().Expect("Play tab").Earn(1);
        Assert.Equal("301", world.Server.Get($"Users/{remembered.UserId()}/Points").Json);

        // Maya has no password to log in with again, so the same sign-out takes her back to the
        // first question, and no listener may outlive her session.
        var child = world.NewPlayer("Maya").Click("Profile tab").Click("Name and age");
        child.Do(child.Client.Accounts.SignOut).Expect("The server has signed you out", "What is your name?");
        Assert.Equal(0, child.Client.ListenerCount);
    }

    [Fact]
    public void The_form_names_its_first_fault()
    {
        SignUp().LogOut();
        // The rows follow the order of the form's checks: empty address, empty password, malformed
        // address, short password. So "walsh" with no password is told about the password, but
        // "walsh" with "12345" about the address. " 12345 " has seven characters and counts as
        // five. The last row meets all four checks and is refused with a plain "Error".
        var player = world.Start("fresh").Click("Log in");
        (string Email, string Password, string Refusal)[] cases =
        [
            ("", "", "Email is empty"),
            ("  ", "123456", "Email is empty"),
            ("walsh", "", "Password is empty"),
            ("walsh", "   ", "Password is empty"),
            ("walsh", "12345", "Email is not valid"),
            (Email, "12345", "Password is too short. Use 6 characters or more"),
            (Email, " 12345 ", "Password is too short. Use 6 characters or more"),
            (Email, "123456", "Error"),
        ];
        foreach (var (email, password, refusal) in cases)
        {
            player.Fill("E-mail", email).Fill("Password", password).Press(Key.Enter).Expect(refusal).Click("OK");
        }

        player.Expect(Email).Click("I am new here").Expect("What is your name?");
    }

    [Fact]
    public void A_refused_remembered_login_shows_the_form_and_the_next_account_inherits_nothing()
    {
        // The second account is made beforehand on a profile of its own, so that it can log in
        // later on the device that Mrs Walsh used.
        SignUp(email: "byrne@example.org", profile: "byrne").Quit();
        var player = SignUp().LogOut().LogIn(Email).SkipWelcome().Earn(300).Do(() =>
        {
            Application.Current.Preferences.SetInt("Purchased_Ginger", 1);
            Application.Current.Preferences.Save();
            // Spoiling the stored password makes the remembered login fail at the next start,
            // while her points and the purchase are still on the device.
            Application.Current.Credentials.Set(AppSettings.PasswordSaveKey, "no longer right");
        });

        player = player.Restart().Expect("Error").Click("OK").Expect("Welcome back!", Email);
        player.Click("Back").LogIn("byrne@example.org").SkipWelcome();
        Assert.Equal("0", player.Wallet().Points);
        Assert.False(player.Application.Preferences.HasKey("Purchased_Ginger"));
    }

    [Fact]
    public void Logout_warns_a_player_without_a_password_and_leaves_nothing_for_the_next()
    {
        var player = world.NewPlayer("Maya").Earn(300, stars: 5).Click("Friends tab").Click("Profile tab");
        var first = player.UserId();
        // Escape at the warning cancels the logout, so Maya must still be there.
        player.Click("Settings tab").Click("Log out").Press(Key.Escape).Expect("Maya");

        player.LogOut().Expect("What is your name?").ExpectNo("Maya", "Play tab");
        Assert.Equal(0, player.Client.ListenerCount);
        Assert.Null(player.Client.Accounts.Current);

        player.Register("Theo").SkipWelcome().Click("Profile tab").Expect("Theo").ExpectNo("Maya");
        Assert.Equal(("0", "0", "0"), player.Wallet());
        // Logging out clears the device only; the 300 points stay in the first player's record on
        // the server.
        Assert.Equal("300", world.Server.Get($"Users/{first}/Points").Json);
        player.LogOut().Restart().Expect("What is your name?");
    }

    /// <summary>
    /// Leaves Mrs Walsh signed up and past the welcome. The tests that open a second profile rely
    /// on its name differing from the default "school".
    /// </summary>
    private Player SignUp(string password = AccountSteps.Password, string email = Email, string profile = "school") =>
        world.Start(profile).FillAdminForm("Mrs Walsh", email, password).Click("Sign up").SkipWelcome();
}
