/*
 * Walks through the first-run wizard as a child, a student and an administrator, then reads the
 * server's records to see what was stored. The steps are chained on a player, and the appearance
 * of "Skip", which belongs to the welcome, is the sign that a registration went through. Where a
 * test looks at the school or the type of user, it checks that the choices made early in the
 * wizard reach the record written at its end.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class RegistrationTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_child_registers_by_keyboard_and_resumes_after_a_restart()
    {
        // The blanks around the name must be gone from the record, which also keeps the name in
        // small letters as FullNameLow.
        var player = world.Start().Type("  Maya ").Press(Key.Enter, Key.Tab).Expect("How old are you?");
        // Right, Space and Enter pick an age and send it without the mouse; the record below shows
        // that they picked 5.
        player.Press(Key.Right, Key.Space, Key.Enter).Expect("Registering, please wait...").Wait(5).WaitFor("Skip");

        var record = world.Server.Get($"Users/{player.UserId()}");
        Assert.Equal(("Maya", "maya"), (record["FullName"].Text, record["FullNameLow"].Text));
        Assert.Equal("5", record["Age"].Json);
        Assert.Matches("^[A-Z0-9]{6}$", record["ID"].Text);
        Assert.NotEmpty(record["deviceID"].Text!);

        var id = player.UserId();
        player = player.SkipWelcome().Resume().ExpectNo("Skip");
        Assert.Equal(id, player.UserId());
        Assert.True(player.Find<Tab>("Play tab").IsOn);
        // Registering and then resuming once make a count of 1 together, not 2.
        Assert.Equal("1", world.Server.Get($"Users/{id}/noOfLogins").Json);
        Assert.Equal(record["deviceID"].Text, player.Read(() => AppManager.deviceID));
    }

    [Fact]
    public void A_name_has_three_to_fifteen_letters_without_its_blanks()
    {
        // Blanks at the ends do not count, so " Al  " has two letters. Blanks inside do: "Sixteen
        // letters!" comes to 16 characters, one too many, and "Fifteen letters" to exactly 15,
        // which is accepted below.
        var player = world.Start();
        (string Name, string Refusal)[] cases =
        [
            ("    ", "Name is empty"),
            (" Al  ", "Minimum 3 letters allowed"),
            ("Sixteen letters!", "Maximum 15 letters allowed"),
        ];
        foreach (var (name, refusal) in cases)
        {
            player.Fill("Your name", name).Click("Next").Expect(refusal).Click("OK");
        }

        player.Register(" Fifteen letters ", age: 15);
        var user = player.Read(() => AppManager.USER_PROFILE.user);
        Assert.Equal(("Fifteen letters", 15), (user.FullName, user.Age));
    }

    [Fact]
    public void A_failed_registration_says_so_and_can_be_sent_again()
    {
        // The wizard is filled in while online, so that sending it is the only step that can fail.
        var player = world.Start().Fill("Your name", "Maya").Click("Next").Click("Age 6");
        player.IsOnline = false;
        player.Click("Let's play!").WaitFor("Error").Click("OK");
        // The wait icon has to go after a failure, and the answers have to stay, because the retry
        // below is a single click.
        Assert.Empty(player.All<NetworkWaitIcon>());

        player.IsOnline = true;
        player.Click("Let's play!").WaitFor("Skip");
    }

    [Fact]
    public void A_student_joins_a_school_of_the_catalogue()
    {
        world.Server.Set("Schools/Ireland/schools", """
            {
              "a": { "ID": "a", "name": "Oak School", "lowname": "oak school", "city": "Cork", "street": "Oak Road" },
              "b": { "ID": "b", "name": "Elm School", "lowname": "elm school", "city": "Sligo", "street": "Elm Road" }
            }
            """);
        var player = world.Start().FindSchool("Student").Click("School name").Expect("Elm School, Sligo, Elm Road");
        // Capitals are typed for "Oak School", so the search has to ignore case, and the school
        // that does not match must leave the list.
        player.Type("OAK").ExpectNo("Elm School, Sligo, Elm Road").Click("Oak School, Cork, Oak Road").Click("Next");
        player.Register("Maya");

        var record = world.Server.Get($"Users/{player.UserId()}");
        Assert.Equal(("a", $"{(int)SchooUserType.SchoolStudent}"), (record["schoolID"].Text, record["userType"].Json));
    }

    [Fact]
    public void Backing_out_of_the_wizard_leaves_a_plain_visitor()
    {
        var player = world.Start().FillAdminForm("Mrs Walsh", "walsh@example.org");
        // Escape goes back one step at a time, and the loop ends at the step that shows no Back.
        // The administrator's choices must be dropped on the way, or Maya would be registered with
        // them.
        while (player.Sees("Back"))
        {
            player.Press(Key.Escape);
        }

        player.Register("Maya");
        Assert.Equal(SchooUserType.Visitor, player.Read(() => AppManager.USER_PROFILE.user.userType));
        Assert.False(world.Server.Get("AddedSchools").Exists);
    }

    [Fact]
    public void An_administrator_signs_up_once_per_address_and_their_school_is_stored()
    {
        var admin = world.Start().FillAdminForm("Walsh", "walsh@example.org");
        // The single word "Walsh" leaves the button off; "Mrs Walsh" turns it on.
        Assert.False(admin.Find<Button>("Sign up").Enabled);
        admin.Fill("Your name", "Mrs Walsh").Click("Sign up").WaitFor("Skip");

        var record = world.Server.Get($"Users/{admin.UserId()}");
        var school = world.Server.Get($"AddedSchools/Ireland/{record["schoolID"].Text}");
        Assert.Equal("Mrs Walsh", record["FullName"].Text);
        Assert.Equal(("Hill School", admin.UserId()), (school["name"].Text, school["adminID"].Text));

        // Neither another profile nor another name helps: the address alone decides that the
        // account exists.
        world.Start("other").FillAdminForm("Mr Byrne", "walsh@example.org").Click("Sign up")
            .Expect("This address already has an account.");
    }

    [Fact]
    public void A_class_needs_a_grade_and_a_name()
    {
        (string, string)? added = null;
        var player = world.Start();
        // The view is put straight into the scene, and its callback keeps the pair, so the test
        // needs neither a server record nor the way through the wizard.
        player.Do(() => player.Application.Scene.Add(new NewClassView((grade, name) => added = (grade, name))));

        player.Fill("Grade", "3").Click("Grade 3");
        // A grade alone is not enough; the button waits for the class name too.
        Assert.False(player.Find<Button>("Create").Enabled);
        player.Fill("Class name", "B").Click("Create");
        Assert.Equal(("Grade 3", "B"), added);
    }
}
