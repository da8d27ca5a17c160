using Orbelle.Testing;

namespace Orbelle.Tests;

/// <summary>What a player is offered towards someone who is no friend, and what friendship opens.</summary>
public sealed class StrangerTests : IDisposable
{
    private readonly World world = new();
    private readonly Player theo;
    private readonly Player maya;

    public StrangerTests()
    {
        theo = world.NewPlayer("Theo");
        maya = world.NewPlayer("Maya");
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_strangers_profile_offers_friendship_in_place_of_a_message_and_says_why()
    {
        maya.Click("Profile tab").Click("Leaderboard").Click("Theo").Expect("Add friend", FriendsOnly.Messages);
        maya.ExpectNo("Send a message").Click("Add friend").Expect(FriendsOnly.Messages).ExpectNo("Send a message");

        theo.Click("Friends tab").Click("Requests").Click("Accept", beside: maya.Code());
        maya.Click("Back").Click("Theo").ExpectNo(FriendsOnly.Messages).Click("Send a message").Say("Hello!");
        theo.Click("Chat tab").Click("Maya").Expect("Hello!");
    }

    [Fact]
    public void Only_a_friends_wall_offers_the_composer()
    {
        theo.Click("News tab").PostText("My wall");
        maya.Click("News tab").Click("World posts").Click("Theo").Click("Their posts");
        maya.Expect("My wall", FriendsOnly.Wall).ExpectNo("What is new?");

        world.MakeFriends(maya.UserId(), theo.UserId());
        maya.Press(Key.Escape).Click("Their posts").ExpectNo(FriendsOnly.Wall).PostText("Hello Theo");
        theo.Click("Mine posts").Expect("Hello Theo", "Maya");
    }
}
