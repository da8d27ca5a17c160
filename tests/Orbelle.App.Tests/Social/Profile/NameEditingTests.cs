using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class NameEditingTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_new_name_costs_more_and_reaches_the_leaderboard()
    {
        var player = world.NewPlayer("Maya").Earn(109).Click("Profile tab").Click("Name and age");
        Assert.False(player.Find<Button>("Save").Enabled);
        player.Fill("Your name", " Al ").Click("Save").Expect("Minimum 3 letters allowed").Click("OK");
        player.Fill("Your name", "Sixteen letters!").Click("Save").Expect("Maximum 15 letters allowed").Click("OK");

        player.Fill("Your name", " Mia ").Click("Save").Expect("Mia", "Changes saved successfully");
        Assert.Equal("Mia", world.Server.Get($"Leaderboard/{player.UserId()}/name").Text);
        player.Click("Name and age").Fill("Your name", "Mina").Press(Key.Enter);
        Assert.Equal("99", player.Wallet().Points);

        player = player.Resume().Click("Profile tab").Expect("Mina").Click("Name and age").Fill("Your name", "Mila");
        Assert.False(player.Expect("100").Find<Button>("Save").Enabled);
        Assert.Equal("mina", world.Server.Get($"Users/{player.UserId()}/FullNameLow").Text);
    }

    [Fact]
    public void A_new_age_is_free_but_starts_the_progress_afresh_once_confirmed()
    {
        var player = world.NewPlayer("Maya").Earn(5, stars: 20, gems: 3).Click("Profile tab");
        player.Click("Name and age").Fill("Your name", "Mia").Click("Save");

        player.Click("Name and age").Click("Age 11").Click("Save").Click("NO").Press(Key.Escape).Expect("8 years old");
        Assert.Equal(("5", "20", "3"), player.Wallet());

        player.Click("Name and age").Click("Age 11").Click("Save").Click("YES").Expect("11 years old");
        player = player.Resume().Click("Profile tab").Expect("11 years old", "Mia");
        Assert.Equal(("0", "0", "0"), player.Wallet());
        Assert.Equal("0", world.Server.Get($"Leaderboard/{player.UserId()}/solo").Json);
    }
}
