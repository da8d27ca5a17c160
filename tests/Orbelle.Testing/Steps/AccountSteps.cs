namespace Orbelle.Testing;

/// <summary>The ways into the game and out of it.</summary>
public static class AccountSteps
{
    public const string Password = "seven times 8";

    /// <summary>A registered player on the Play tab, with the tutorial skipped and the daily reward closed.</summary>
    /// <param name="profile">The profile's folder; the player's name unless given.</param>
    public static Player NewPlayer(this World world, string name, int age = 8, string? profile = null) =>
        world.Start(profile ?? name).Register(name, age).SkipWelcome();

    /// <summary>Goes from the name step, once the start-up has reached it, to the start of the tutorial.</summary>
    public static Player Register(this Player player, string name, int age = 8) =>
        player.WaitFor("Your name").Fill("Your name", name).Click("Next").Click($"Age {age}").Click("Let's play!").Wait(5).WaitFor("Skip");

    /// <summary>Skips the tutorial and closes the daily reward, whichever of them shows.</summary>
    public static Player SkipWelcome(this Player player)
    {
        if (player.Sees("Skip"))
        {
            player.Click("Skip");
        }

        return player.Sees("Claim") ? player.Click("Close", beside: "Claim") : player;
    }

    /// <summary>Closes the game and starts it again, up to the Play tab.</summary>
    public static Player Resume(this Player player) => player.Restart().SkipWelcome().Expect("Play tab");

    /// <summary>Goes from the name step to the wizard's search, with a country chosen.</summary>
    public static Player FindSchool(this Player player, string role, string country = "Ireland") =>
        player.Click("School").Click("With my school").Click(role).Fill("Country", country[..^1]).Click(country);

    /// <summary>Goes from the name step to the last step of an administrator's sign-up, all filled in.</summary>
    public static Player FillAdminForm(
        this Player player, string name, string email, string password = Password) => player
        .FindSchool("Administrator").Click("My school is not listed")
        .Fill("School name", "Hill School").Fill("Street", "1 Hill Road").Fill("City", "Cork").Click("Next")
        .Fill("Your name", name).Fill("E-mail", email).Fill("Password", password).Fill("Password again", password);

    /// <summary>One account, a school administrator's, signed in on two profiles as in two windows.</summary>
    public static (Player First, Player Second) OneAccountTwice(this World world, string name, string email)
    {
        var first = world.Start($"{email} 1").FillAdminForm(name, email).Click("Sign up").SkipWelcome();
        return (first, world.Start($"{email} 2").LogIn(email).SkipWelcome());
    }

    /// <summary>Goes from the name step through the login form.</summary>
    public static Player LogIn(this Player player, string email, string password = Password) =>
        player.Click("Log in").Fill("E-mail", email).Fill("Password", password).Press(Key.Enter);

    public static Player LogOut(this Player player)
    {
        player.Click("Settings tab").Click("Log out");
        return player.Sees("Yes") ? player.Click("Yes") : player;
    }

    /// <summary>The id of the account that the player is signed in to.</summary>
    public static string UserId(this Player player) => player.Client.Accounts.Current!.Id;
}
