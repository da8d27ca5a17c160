namespace Orbelle.Dev;

/// <summary>From the first frame to the tab bar, by every road.</summary>
internal sealed class WelcomeTour : Tour
{
    protected override IEnumerable<Stop> Walk(World world)
    {
        world.Server.Set("Version/versions/71", """
            { "version": 71, "showUpdate": true, "notes": "Four new avatars rn Kinder sounds rn Quicker duels" }
            """);
        world.Server.Set("Schools/Ireland/schools", """
            {
              "a": { "ID": "a", "name": "Oak School", "lowname": "oak school", "city": "Cork", "street": "Oak Road" },
              "b": { "ID": "b", "name": "Elm School", "lowname": "elm school", "city": "Sligo", "street": "Elm Road" }
            }
            """);
        world.Server.Stop();
        var player = world.Start(prepare: () => AppManager.APP_SETTINGS.UpdateLink = "https://example.org");
        yield return new("no-connection", player.WaitFor("Try again"));
        world.Server.Start();
        yield return new("update", player.Click("Try again"));

        yield return new("register-name", player.Click("Not now").Type("ليلى").Wait(1));
        yield return new("login", player.Click("Log in"));
        yield return new("wizard-account", player.Click("Back").Click("School"));
        yield return new("wizard-role", player.Click("With my school"));
        player.Click("Administrator").Type("Irel").Click("Ireland");
        yield return new("wizard-search", player.Click("School name"));
        player.Press(Key.Escape).Click("My school is not listed").Type("Hill School");
        yield return new("wizard-details", player.Fill("Street", "1 Hill Road").Fill("City", "Cork"));
        yield return new("wizard-administrator", player.Click("Next").Type("Mrs Walsh"));
        yield return new("wizard-weak-password", player.Fill("E-mail", "walsh@example.org")
            .Fill("Password", "qwerty123").Fill("Password again", "qwerty123"));
        while (player.Sees("Back"))
        {
            player.Click("Back");
        }

        yield return new("register-age", player.Fill("Your name", "Maximiliana Roo").Click("Next"));
        yield return new("register-age-picked", player.Click("Age 8").Wait(0.5));
        yield return new("register-wait", player.Click("Let's play!").Wait(1));
        yield return new("daily-reward", player.WaitFor("Skip").Click("Skip").Wait(0.8));
        yield return new("settings", player.Click("Claim").Click("Settings tab"));
        yield return new("logout", player.Click("Log out").Wait(0.5));
        player.Click("No").Do(() => player.Application.Scene.Add(new NewClassView((_, _) => { })));
        yield return new("new-class", player.Wait(0.5));

        world.Server.Set("Version/versions/71/force", "true");
        yield return new("update-forced", world.Start("outdated"));
        yield return new(
            "no-connection-chosen",
            world.Start("school", server: new Uri("http://shool.example:5080/")).WaitFor("Try again"));
    }
}
