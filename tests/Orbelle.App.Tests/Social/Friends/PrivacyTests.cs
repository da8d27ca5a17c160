using Orbelle.Testing;

namespace Orbelle.Tests;

/// <summary>What a player sees of others: anyone's public figures, and a friend's age, presence and friends.</summary>
public sealed class PrivacyTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_stranger_shows_no_age_and_no_presence_until_the_two_are_friends()
    {
        var (maya, theo) = (world.NewPlayer("Maya"), world.NewPlayer("Theo", 11));

        maya.SearchFor("Theo").Expect("Theo", theo.Code()).ExpectNo("Age 11", "Online mark");
        maya.Befriend(theo);
        maya.Click("Friends tab").Click("My friends").Expect("Theo", "Age 11", "Online mark");
        theo.Click("Friends tab").Click("My friends").Expect("Maya", "Age 8", "Online mark");
    }

    [Fact]
    public void A_strangers_presence_is_asked_for_once_and_never_shown()
    {
        world.AddUser("sam", "Sam");
        var maya = world.NewPlayer("Maya");
        var widget = new OnlineStatusController { UpdateInterval = 1 };
        var heard = 0;
        maya.Do(() =>
        {
            maya.Application.Scene.Add(new SceneObject { Behaviours = [widget] });
            widget.SetUser("sam");
            widget.SetUpdateAction(() => heard++);
            widget.StartCheck();
        }).Wait(60);

        Assert.Equal(0, heard);
        Assert.Single(maya.Log.Lines, line => line.Text.StartsWith("A request failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_strangers_profile_shows_the_public_figures_and_only_a_friends_shows_who_their_friends_are()
    {
        var sam = world.AddUser("sam", "Sam", score: new() { points = 4321, solo = 87, duo = 9 });
        world.MakeFriends(sam, world.AddUser("tom", "Tom"));
        var maya = world.NewPlayer("Maya");

        maya.SearchFor("Sam").Click("Sam").Expect("#SAM", "4321", "87", "9", "1 friend", "Add friend")
            .ExpectNo("Their friends", "Online mark");
        maya.Press(Key.Escape);

        world.MakeFriends(maya.UserId(), sam);
        maya.Click("My friends").Expect("Age 12", "Online mark").Click("Sam").Expect("4321", "2 friends");
        maya.Click("Their friends").Expect("Tom", "Maya");
    }
}
