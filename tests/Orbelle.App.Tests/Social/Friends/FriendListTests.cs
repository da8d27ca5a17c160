/*
 * Checks the friends screen: paging, keyboard use, lost connections, late answers, presence and
 * the tutorial's pretend friends. Friends are made straight in the world by AddFriends, whose
 * returned names give the order the list must show. WheelThrough scrolls to one end while
 * gathering the names from the rows, which are only a window on the whole list, so its result can
 * be compared with that order. Answers arrive later than the calls that ask for them, and several
 * tests turn on that gap.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class FriendListTests : IDisposable
{
    private readonly World world = new();
    private readonly Player maya;

    public FriendListTests() => maya = world.NewPlayer("Maya");

    public void Dispose() => world.Dispose();

    [Fact]
    public void Forty_friends_are_paged_down_and_up_in_order_past_records_that_are_missing()
    {
        var names = AddFriends(40);
        // These friends have no user record. From the top down they fall before the first friend,
        // between the first two, side by side in the middle, and just before the last, so pages
        // must fill up past them everywhere.
        foreach (var ghost in new[] { "p39x", "p38x", "p20x", "p20y", "p00x" })
        {
            world.MakeFriends(maya.UserId(), ghost);
        }

        maya.Click("Friends tab");
        Assert.Equal(names, WheelThrough(30));
        // Missing records must not make the list call itself empty.
        maya.ExpectNo(AppSettings.NO_FRIENDS);
        Assert.Equal(names, WheelThrough(-30));
        Assert.Equal(names, WheelThrough(30));
    }

    [Fact]
    public void The_keyboard_alone_reaches_the_last_friend_and_the_keys_of_their_row()
    {
        AddFriends(25);
        // Pal 24 is the top row of 25, so 24 presses of Down end on Pal 0.
        maya.Click("Friends tab").Do(maya.Find<UserRow>("Pal 24").Focus);
        for (var row = 0; row < 24; row++)
        {
            maya.Press(Key.Down).Wait(0.4);
        }

        // One step into the row's keys and one back must land on the row itself; three steps then
        // reach the key that removes.
        maya.Press(Key.Right, Key.Left);
        Assert.True(maya.Find<UserRow>("Pal 0").HasFocus);
        maya.Press(Key.Right, Key.Right, Key.Right, Key.Enter).Expect("Remove this friend?");
    }

    [Fact]
    public void A_list_that_cannot_be_read_is_not_called_empty_and_can_be_asked_for_again()
    {
        AddFriends(1);
        // The connection is cut before the tab is first opened, so there is no earlier list to
        // fall back on.
        maya.IsOnline = false;
        maya.Click("Friends tab").WaitFor("The server cannot be reached.").ExpectNo(AppSettings.NO_FRIENDS);
        maya.IsOnline = true;
        maya.Click("Try again").Expect("Pal 0").ExpectNo("Try again");
    }

    [Fact]
    public void A_friend_who_left_from_above_the_window_is_not_made_up_for_by_a_row_shown_twice()
    {
        var names = AddFriends(40);
        maya.Click("Friends tab");
        WheelThrough(30);
        // The window is at the bottom, so Pal 20 vanishes from the part above it. Paging up must
        // close the gap without repeating a row, which WheelThrough checks at each turn.
        world.Server.Remove("Users/p20");
        names.Remove("Pal 20");
        Assert.Equal(names, WheelThrough(-30));
    }

    [Fact]
    public void An_answer_for_the_tab_that_was_left_is_dropped()
    {
        AddFriends(2);
        // Both tabs are asked for in one step, leaving the friends' answer to arrive after the
        // pending tab has been chosen.
        maya.Click("Friends tab").Do(() =>
        {
            AppManager.FRIEND_UI_CONTROLLER.OnFriends();
            AppManager.FRIEND_UI_CONTROLLER.OnPending();
        });
        maya.Expect(AppSettings.NO_PENEING_REQUEST);
        Assert.Empty(Shown());
    }

    [Fact]
    public void A_late_answer_does_not_fill_a_recycled_row_and_only_a_friend_who_is_online_can_be_invited()
    {
        world.MakeFriends(maya.UserId(), world.AddUser("sam", "Sam", TimeSpan.FromMinutes(2)));
        var row = maya.Click("Friends tab").Find<UserViewController>("Sam");
        Assert.True(row.PlayRequestBtn.Active);

        // 190 minutes is three hours and ten minutes, shown as "Active 3 hours ago".
        var away = world.Clock.GetUtcNow().AddMinutes(-190).ToUnixTimeMilliseconds();
        maya.Do(() =>
        {
            row.DisplayInfo(new User { UserID = "sam", avatar = "", LastActivity = $"{away}" });
            // The row passes to kim before anything asked for sam can come back. Kim has no last
            // activity, so a time on the row could only be Sam's.
            row.DisplayInfo(new User { UserID = "kim", avatar = "default" });
        });
        maya.ExpectNo("Active 3 hours ago");
        Assert.Equal("Avatars/default", row.AvatarView.AvatarImage.Picture!.Path);

        // Shows that this time does appear when it belongs to the row's user, which gives the
        // check for its absence above its meaning.
        maya.Do(() => row.DisplayInfo(new User { LastActivity = $"{away}" })).Expect("Active 3 hours ago");
        Assert.False(row.PlayRequestBtn.Active);
    }

    [Fact]
    public void The_presence_widget_polls_until_it_is_hidden()
    {
        // 4.9 minutes is 294 seconds, so the five-minute border is crossed six seconds into the
        // first wait of 13.
        world.MakeFriends(maya.UserId(), world.AddUser("sam", "Sam", TimeSpan.FromMinutes(4.9)));
        List<string> heard = [];
        var mark = new SceneObject();
        var widget = new OnlineStatusController { UpdateInterval = 1, disableOnDisabled = [mark] };
        maya.Do(() =>
        {
            maya.Application.Scene.Add(new SceneObject { Behaviours = [widget] });
            widget.SetUser("sam");
            widget.SetUpdateAction(() => heard.Add(widget.GetStringLastActivity()));
            widget.StartCheck();
        });
        maya.Wait(13).Do(() => widget.Owner.Active = false).Wait(13);

        // The widget checks many times but reports just twice, so the action runs on a change and
        // not on each check.
        Assert.Equal(["Online", "Active 5 minutes ago"], heard);
        Assert.False(mark.Active);
    }

    [Fact]
    public void The_tutorials_friends_are_found_added_and_accepted_without_a_write()
    {
        var guide = maya.Read(() => AppManager.STEP_BY_STEP_GUID);
        maya.Do(guide.startTutorial);
        // Steps the guide forward by hand to the point where it waits for the friends tab.
        while (guide.stepNo < StepByStepGuid.STEP_NAV_FRIEND_WIND_SELECT)
        {
            maya.Do(guide.nextStep);
        }

        maya.Click("Friends tab").Do(() => AppManager.FRIEND_UI_CONTROLLER.OnRequest()).Wait(2);
        Assert.Equal(StepByStepGuid.STEP_SEARCH_BTN, guide.stepNo);
        maya.Click("Search").Type("x").Click("Start search").Wait(1.5).Click("Add").Wait(1.5);
        maya.Click("Requests").Wait(1.5).Click("Accept").Wait(1.5);
        maya.Click("My friends").Wait(1.5).Click("Play");

        Assert.True(guide.stepNo > StepByStepGuid.STEP_PLAY_WITH_FRIEBNDS_TAB);
        // The whole exchange was played on the screen alone: none of the three friend lists exists
        // on the server.
        Assert.All(
            ["UserFriends", "UserRequestedFriends", "UserPendingFriends"],
            list => Assert.False(world.Server.Get($"{list}/{maya.UserId()}").Exists));
    }

    private List<string> AddFriends(int count)
    {
        // Highest number first, as the list shows them: a count of 3 gives Pal 2, Pal 1, Pal 0.
        // The two-digit ids keep text order equal to number order up to 99.
        var numbers = Enumerable.Range(0, count).Reverse().ToList();
        numbers.ForEach(n => world.MakeFriends(maya.UserId(), world.AddUser($"p{n:00}", $"Pal {n}")));
        return [.. numbers.Select(n => $"Pal {n}")];
    }

    private List<string> Shown() => [.. maya.All<UserViewController>().Select(row => row.FullNameLabel.Text)];

    /// <summary>Wheels to an end of the list, and answers every name that came by, from the top.</summary>
    private List<string> WheelThrough(int notches)
    {
        var seen = Shown();
        for (var turn = 0; turn < 8; turn++)
        {
            maya.Scroll(notches);
            var now = Shown();
            Assert.Distinct(now);
            // Union keeps the first place of each name, so new names go after the known ones on
            // the way down and before them on the way up. With 5, 4 seen and 7, 6, 5 now in view,
            // going up gives 7, 6, 5, 4.
            seen = notches > 0 ? [.. seen.Union(now)] : [.. now.Union(seen)];
        }

        return seen;
    }
}
