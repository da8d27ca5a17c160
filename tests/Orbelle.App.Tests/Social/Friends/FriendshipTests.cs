using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class FriendshipTests : IDisposable
{
    private static readonly string[] Lists = ["UserFriends", "UserRequestedFriends", "UserPendingFriends"];

    private readonly World world = new();
    private readonly Player maya;
    private readonly Player theo;

    public FriendshipTests() => (maya, theo) = (world.NewPlayer("Maya"), world.NewPlayer("Theo", 11));

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_players_find_each_other_become_friends_and_part()
    {
        maya.SearchFor("nobody").Expect(AppSettings.EMPTY_SEARCH_RESULT);
        maya.SearchFor("#").Expect("Who are you looking for?").ExpectNo("Theo");
        maya.SearchFor("tHE").Expect("Theo", theo.Code()).Click("Add").ExpectNo("Add");
        maya.Click("Pending").Expect("Theo");
        Assert.Equal("1", theo.Find<Tab>("Friends tab").Badge.Label.Text);

        theo.SearchFor(maya.Code().ToLowerInvariant()).Expect("Maya").ExpectNo("Add");
        theo.Click("Requests").Click("Accept").Expect(AppSettings.NO_FRIENDS_REQUESTS);
        maya.Expect(AppSettings.NO_PENEING_REQUEST).Click("My friends").Expect("Theo", "Online mark");
        Assert.Equal([2, 0, 0], Entries());

        maya.Click("Remove friend").Click("No").Expect("Theo");
        maya.Click("Remove friend").Click("Yes").Expect(AppSettings.NO_FRIENDS);
        Assert.Equal([0, 0, 0], Entries());
    }

    [Fact]
    public void A_request_that_cannot_be_sent_says_so_and_one_that_is_withdrawn_leaves_nothing()
    {
        maya.SearchFor("Theo").IsOnline = false;
        maya.Click("Add").WaitFor("The server cannot be reached.").Expect("Add").IsOnline = true;
        Assert.Equal([0, 0, 0], Entries());

        maya.Click("Add").Click("Pending");
        theo.Click("Friends tab").Click("Requests").Expect("Maya");
        maya.Click("Cancel").Expect(AppSettings.NO_PENEING_REQUEST);
        theo.Expect(AppSettings.NO_FRIENDS_REQUESTS);
        Assert.Equal([0, 0, 0], Entries());
    }

    [Fact]
    public void Players_who_asked_each_other_have_no_request_left_once_one_accepts()
    {
        var theoId = theo.UserId();
        theo.SearchFor("Maya").Click("Add");
        maya.Do(() => AppManager.BACKEND_CONTROLLER.AddToFriends(theoId, null));
        maya.Click("Friends tab").Click("Requests").Click("Accept");
        Assert.Equal([2, 0, 0], Entries());
    }

    [Fact]
    public void A_search_result_stops_offering_a_request_once_there_is_one_and_leaves_no_listener_behind()
    {
        var atRest = maya.Client.ListenerCount;
        theo.SearchFor("Maya").Expect("Add");
        maya.Click("Friends tab").Click("Find a friend").Type("Theo").Press(Key.Enter).Expect("Add");
        maya.Click(theo.Code()).Click("Add friend").Press(Key.Escape).ExpectNo("Add");
        theo.ExpectNo("Add");
        Assert.Equal(atRest, maya.Click("Play tab").Client.ListenerCount);
    }

    [Fact]
    public void Another_players_friends_can_be_asked_but_not_removed()
    {
        maya.Befriend(theo);
        world.MakeFriends(theo.UserId(), world.AddUser("sam", "Sam"));
        maya.Click("Friends tab").Click("Theo").Click("Their friends");

        maya.Expect("Theo", "Sam", "Maya").ExpectNo("Remove friend").Click("Add").ExpectNo("Add");
        Assert.True(world.Server.Get($"UserRequestedFriends/sam/List/{maya.UserId()}").Exists);
        maya.Press(Key.Escape).Expect("Their friends").Press(Key.Escape).Expect("My friends");
    }

    /// <summary>How many entries the two have in each of the three lists.</summary>
    private int[] Entries() =>
    [
        .. Lists.Select(list => new[] { maya, theo }
            .Sum(player => world.Server.Get($"{list}/{player.UserId()}/List").Children.Count)),
    ];
}
