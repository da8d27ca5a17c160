/*
 * Checks sign-up and login for one e-mail address. xUnit builds the class anew for each test, so
 * each starts from the constructor's state: the address is registered and its player has logged
 * out. SignUp and LogIn then repeat the calls with that address, and the tests compare the
 * answers.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class AccountsTests : IDisposable
{
    private const string Email = "maya@example.org";

    private readonly World world = new();
    private readonly Player player;

    public AccountsTests()
    {
        player = world.Start();
        Assert.True(SignUp().IsComplete);
        player.Do(() => AppManager.BACKEND_CONTROLLER.LogOut());
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_address_has_one_account_and_one_password()
    {
        Assert.True(SignUp() is { IsComplete: false, emailExist: true, ErrorMessage.Length: > 0 });
        // The two answers are compared with each other and not with a value: a taken address and
        // an unused one must look the same to whoever asks.
        Assert.Equal(
            player.Ask<bool>((backend, answer) => backend.CheckEmailExistence(Email, answer)),
            player.Ask<bool>((backend, answer) => backend.CheckEmailExistence("theo@example.org", answer)));

        Assert.True(LogIn("a wrong guess") is [{ IsSuccess: false, ErrorMessage.Length: > 0 }]);
        Assert.True(LogIn(AccountSteps.Password) is [{ IsSuccess: true, AuthUser.Email: Email }]);
    }

    [Fact]
    public void An_unconfirmed_address_is_refused_where_that_is_the_rule_unless_the_login_is_silent()
    {
        player.Do(() => AppManager.APP_SETTINGS.UseEmailConfirm = true);

        // The refusal shows as a message on the screen, and the callback gets no answer at all,
        // hence an empty list.
        Assert.Empty(LogIn(AccountSteps.Password));
        Assert.Null(player.Expect("Please confirm your email address").Client.Accounts.Current);
        Assert.True(LogIn(AccountSteps.Password, silent: true) is [{ IsSuccess: true }]);
    }

    private RegistrationMessage SignUp() =>
        player.Ask<RegistrationMessage>((backend, answer) => backend.AddNewUser(Email, AccountSteps.Password, answer));

    private List<LoginMessage> LogIn(string password, bool silent = false) =>
        player.Answers<LoginMessage>((backend, answer) => backend.LogIn(Email, password, answer, silent));
}
