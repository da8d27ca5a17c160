/*
 * Runs whole app clients against the server of a World to check two rules of an account: the
 * sign-up form turns down weak passwords and explains why, and a player's code leads to that one
 * player. xUnit builds the class anew for each test, so a World is not shared between tests, and
 * Dispose ends it.
 */
using APIs;
using Orbelle.Testing;

namespace Orbelle.Tests;

/// <summary>The parts of an account that a stranger would like to borrow: an easy password, another's code.</summary>
public sealed class AccountSafetyTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_sign_up_form_says_why_an_easy_password_will_not_do()
    {
        var admin = world.Start().FillAdminForm("Mrs Walsh", "walsh@example.org", "Qwerty123");
        admin.Expect("Anyone would guess that password. Please choose another.");
        Assert.False(admin.Find<Button>("Sign up").Enabled);

        // Six blanks do reach a length of six, so only a count that leaves the spaces out can
        // refuse them.
        admin.Fill("Password", "      ").Fill("Password again", "      ");
        admin.Expect("A password needs 6 characters or more, besides spaces.");
        Assert.False(admin.Find<Button>("Sign up").Enabled);

        admin.Fill("Password", AccountSteps.Password).Fill("Password again", AccountSteps.Password);
        admin.Click("Sign up").WaitFor("Skip");
    }

    [Fact]
    public void A_player_shows_the_code_that_the_server_gave_and_a_search_for_it_finds_them_alone()
    {
        var (maya, theo) = (world.NewPlayer("Maya"), world.NewPlayer("Theo"));
        var code = theo.Read(() => AppManager.BACKEND_CONTROLLER.CURRENT_USER!.Code!);
        // The server keeps the bare code under ID; the # belongs to what is displayed and to the
        // text searched for.
        Assert.Equal(("#" + code, code), (theo.Code(), world.Server.Get($"Users/{theo.UserId()}/ID").Text));
        theo.Click("Profile tab").Expect("#" + code);

        var found = maya.Ask<UsersCallback>((backend, answer) =>
            backend.SearchUsers(new() { callback = answer, forward = true }, "#" + code)).users;
        Assert.Equal([theo.UserId()], found.Select(user => user.UserID));
        maya.SearchFor("#" + code).Expect("Theo");
    }
}
