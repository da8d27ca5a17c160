/*
 * Takes students, teachers and an administrator through the choice of a school, then reads from
 * the server which school their record points to. Schools of the catalogue lie under Schools, and
 * those that players describe under AddedSchools and allschools, each by country and key.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class SchoolTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_school_of_a_catalogue_that_gives_only_names_is_joined_by_its_key()
    {
        // The entry has no ID field, so its key "oak" is what must end up in the player's
        // schoolID.
        world.Server.Set("Schools/Ireland/schools", """
            { "oak": { "name": "Oak School", "lowname": "oak school", "city": "Cork", "street": "Oak Road" } }
            """);
        var player = world.Start().FindSchool("Student").Click("School name").Click("Oak School, Cork, Oak Road");
        player.Click("Next").Register("Maya");

        Assert.Equal("oak", world.Server.Get($"Users/{player.UserId()}/schoolID").Text);
    }

    [Theory]
    [InlineData("Student")]
    [InlineData("Teacher")]
    public void A_school_that_a_pupil_or_teacher_describes_is_theirs_but_has_no_administrator(string role)
    {
        var player = world.Start().FindSchool(role).Click("My school is not listed").Fill("School name", "Ash School")
            .Fill("Street", "Ash Road").Fill("City", "Cork").Click("Next").Register("Maya");

        var key = world.Server.Get($"Users/{player.UserId()}/schoolID").Text;
        var school = world.Server.Get($"AddedSchools/Ireland/{key}");
        // A missing adminID and an empty one both count as no administrator.
        Assert.Equal(("Ash School", ""), (school["name"].Text, school["adminID"].Text ?? ""));
        // A described school is stored in two places, and the two copies have to agree.
        Assert.Equal(school, world.Server.Get($"allschools/Ireland/{key}"));
    }

    [Fact]
    public void An_administrators_name_keeps_to_the_length_of_every_players_name()
    {
        var admin = world.Start().FillAdminForm("Mrs Philippa Walsh-Byrne", "walsh@example.org");
        admin.Expect($"Your name may have {PlayerName.Longest} letters at most.");
        Assert.False(admin.Find<Button>("Sign up").Enabled);
        admin.Fill("Your name", "Mrs Walsh").Click("Sign up").WaitFor("Skip");
    }
}
