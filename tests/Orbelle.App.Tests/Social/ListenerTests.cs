using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class ListenerTests : ChatTest
{
    /// <summary>Ways through every social screen, each from a tab. "Esc" is pressed, any other step clicked.</summary>
    private static readonly string[] Ways =
    [
        "Chat tab > Theo > Esc > New chat > Esc",
        "Chat tab > Club > Group > Add members > Esc > Group > Members > Theo > Their posts",
        "Friends tab > Requests > Pending > Search > My friends > Message > Esc",
        "Friends tab > Theo > Their friends > Esc > Send a message > Esc > Their posts > Comments > Esc",
        "News tab > World posts > Comments > Esc > Friends posts > Mine posts",
        "Profile tab > Leaderboard > Esc > Avatars > Esc",
        "Play tab > Invitations > Challenges > My challenges > Esc",
        "Help tab",
    ];

    public ListenerTests()
    {
        Theo.Click("News tab").PostText("Good morning");
        Maya.Click("News tab").PostText("Hello world");
        Maya.ChatWith("Theo").Say("Hello").Press(Key.Escape).FoundGroup("Club", "Theo").Press(Key.Escape);
        World.NewPlayer("Sam").SearchFor("Maya").Click("Add");
    }

    [Fact]
    public void Opening_and_closing_each_screen_many_times_leaves_no_listener_behind()
    {
        var before = Maya.Click("Settings tab").Client.ListenerCount;
        foreach (var way in Ways.SelectMany(way => Enumerable.Repeat(way, 3)))
        {
            foreach (var step in way.Split(" > "))
            {
                _ = step == "Esc" ? Maya.Press(Key.Escape) : Maya.Click(step);
            }

            Assert.Equal((way, before), (way, Maya.Click("Settings tab").Client.ListenerCount));
        }

        Assert.Equal(0, Maya.LogOut().Client.ListenerCount);
    }

    [Fact]
    public void A_screen_that_closes_before_its_first_answer_attaches_nothing_afterwards()
    {
        var before = Maya.Click("Settings tab").Client.ListenerCount;
        var (view, theo) = (Maya.Read(() => AppManager.VIEW_CONTROLLER), Theo.UserId());
        Action[] openings =
        [
            view.ShowMessageList, view.ShowAddNewChat, view.ShowFriendsList, view.ShowWorldNews, view.ShowFriendsNews,
            () => view.ShowMessagingWith(theo), () => view.ShowPostComments("post"), () => view.OpenProfileOf(theo),
            () => view.ShowUserFriend(theo), () => view.ShowUserWall(theo),
        ];

        Assert.All(openings, open =>
        {
            Maya.Do(open + view.HideNavigationGroup);
            Assert.Equal(before, Maya.Client.ListenerCount);
        });
    }
}
