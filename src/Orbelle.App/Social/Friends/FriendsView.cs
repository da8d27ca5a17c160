/*
 * Builds the friends screen: four tabs in one toggle group, a search bar, and a single list that
 * all the tabs share. The tabs and their empty panels go to a FriendsUIController in dictionaries
 * keyed by tab state. That controller is registered with AppManager, where the rows and the loader
 * look it up to learn which tab is open. The handlers are bound last, because they are methods of
 * that controller.
 */
using static Orbelle.FriendsTabState;
using static Orbelle.StepByStepGuid;

namespace Orbelle;

/// <summary>The Friends tab: friends, requests, pending requests and the search.</summary>
public sealed class FriendsView : Page
{
    public FriendsView()
        : base("Friends")
    {
        AboveTabBar = true;
        Header.Add(new Wallet());
        Body.Padding = 0;

        var group = new ToggleGroup();
        Dictionary<FriendsTabState, Tab> tabs = new()
        {
            [Friend] = new Tab("Friends", "friends") { Name = "My friends", Group = group },
            [Requested] = new Tab("Requests", "mail") { Group = group },
            [Pending] = new Tab("Pending", "clock") { Group = group },
            [Search] = new Tab("Search", "search") { Group = group },
        };

        // Only requests wait for the player, so only their count is red.
        tabs[Friend].Badge.Colour = tabs[Pending].Badge.Colour = Theme.Quiet;

        Dictionary<FriendsTabState, EmptyState> empty = new()
        {
            [Friend] = new(AppSettings.NO_FRIENDS, "art/mascot-waving"),
            [Requested] = new(AppSettings.NO_FRIENDS_REQUESTS),
            [Pending] = new(AppSettings.NO_PENEING_REQUEST),
            [Search] = new(AppSettings.EMPTY_SEARCH_RESULT, "art/mascot-sad"),
        };
        // Not in the dictionary of empty panels: it asks for input before a search, while the
        // Search entry there tells of a search without results.
        var prompt = new EmptyState("Who are you looking for?", "art/mascot-thinking");
        var input = new TextField("Name or #code") { Grow = 1, MaxLength = 30 };
        var find = new KeyButton("Search", Theme.Blue, "search") { Name = "Start search" };
        var searchBar = new Row { Active = false, Gap = Theme.Gap, Padding = new(28, 8, 28), Children = [input, find] };
        // False makes each row choose its keys by the open tab, so this one list can serve all
        // four.
        var list = UserRow.List(ofOtherPlayer: false);
        Body.Add(new Column
        {
            MaxWidth = list.MaxWidth,
            Gap = 12,
            Children =
            [
                new Row { Gap = 16, Padding = (28, 0), Children = [.. tabs.Values] },
                searchBar,
                new SceneObject { Grow = 1, Children = [list, prompt, .. empty.Values] },
            ],
        });

        var screen = AppManager.Register(new FriendsUIController
        {
            Tabs = tabs,
            NoDataPanels = empty,
            SearchPanel = searchBar,
            UserLoader = Attach(new UsersDataLoader
            {
                ScrollView = list.Controller,
                AutoLoadCount = UserRow.PageStep,
                ShowsWaitIcon = true,
                SearchInput = input,
                MinSearchPanel = prompt,
            }),
        });
        tabs[Friend].Guides(STEP_FRIEBNDS_TAB_BTN).Clicked = screen.OnFriends;
        tabs[Requested].Guides(STEP_REQUEST_FRIEBND_BTN).Clicked = screen.OnRequest;
        // An empty friends list leads to the same handler as the Search tab.
        empty[Friend].AddKey("Find a friend", "search").Clicked = screen.OnSearch;
        tabs[Pending].Clicked = screen.OnPending;
        tabs[Search].Guides(STEP_SEARCH_BTN).Clicked = screen.OnSearch;
        // Both search steps light the whole bar, not just the field or the key.
        input.Attach(new GuideTarget([STEP_SEARCH_INUT]) { Lit = searchBar });
        find.Attach(new GuideTarget([STEP_START_SEARCH_BTN]) { Lit = searchBar });
        input.Changed = _ => screen.onSearchChange();
        input.Submitted = find.Clicked = () =>
        {
            // A child who cannot type yet still gets through the tutorial.
            screen.onSearchChange();
            // Has to follow onSearchChange: during the tutorial OnSearch does nothing unless the
            // guide already stands at STEP_START_SEARCH_BTN.
            screen.UserLoader.OnSearch();
        };
    }
}
