/*
 * Switches the friends screen between friends, requests, pending and search, which share one
 * UsersDataLoader. The three list tabs go through OpenList and the search tab through OnSearch;
 * both change tabs with Select, which alone sets CurrentTabState. While the tutorial runs, its
 * step decides which press is accepted, and a list tab shows a placeholder row instead of reading
 * records. Badge counts are set separately by the Update methods.
 */
using static Orbelle.StepByStepGuid;

namespace Orbelle;

/// <summary>The friends screen: four tabs over one list.</summary>
public sealed class FriendsUIController
{
    public required IReadOnlyDictionary<FriendsTabState, Tab> Tabs { get; init; }

    /// <summary>What each tab shows in the place of an empty list.</summary>
    public required IReadOnlyDictionary<FriendsTabState, EmptyState> NoDataPanels { get; init; }

    public required SceneObject SearchPanel { get; init; }

    public required UsersDataLoader UserLoader { get; init; }

    public FriendsTabState CurrentTabState { get; private set; }

    private static StepByStepGuid Guide => AppManager.STEP_BY_STEP_GUID;

    public void OnFriends() => OpenList(FriendsTabState.Friend, 0.3f, STEP_FRIEBNDS_TAB_BTN, stepByStepFriends);

    public void OnRequest() => OpenList(FriendsTabState.Requested, 0.1f, STEP_REQUEST_FRIEBND_BTN, stepByStepRequest);

    public void OnPending() => OpenList(FriendsTabState.Pending, 0.1f, STEP_GAME_SINGLE_RESULT_EXIT, StepByStepBending);

    public void OnSearch()
    {
        if (Guide.Refuses(STEP_SEARCH_BTN))
        {
            // The pressed tab has already lit itself, so the light goes back to the tab that is
            // still open.
            Tabs[CurrentTabState].IsOn = true;
            return;
        }

        Select(FriendsTabState.Search);
        // Comes after Select, which hides the search panel on its way through ToDefaultState.
        SearchPanel.Active = true;
        UserLoader.BeginSearch();
    }

    public void onSearchChange() => Guide.check_Step(STEP_SEARCH_INUT);

    /// <summary>Puts the screen as it is when it opens: on the friends tab, with nothing listed.</summary>
    public void restDefault()
    {
        Select(FriendsTabState.Friend);
        // Outside the tutorial the empty-list panel stays hidden, since nothing has been read yet
        // that could prove the list empty.
        UserLoader.NoDataPanel?.Active = Guide.inProcess();
    }

    public void ToDefaultState()
    {
        Tabs[CurrentTabState].IsOn = false;
        NoDataPanels[CurrentTabState].Active = SearchPanel.Active = false;
    }

    /// <summary>Reads a list again if its tab is the open one.</summary>
    public void ResetRequest(FriendsTabState stat)
    {
        // During the tutorial a reload would replace the placeholder row, so the request is
        // ignored.
        if (stat == CurrentTabState && !Guide.inProcess())
        {
            UserLoader.Reload();
        }
    }

    public void UpdateFriendsCount(long _count) => UpdateCount(FriendsTabState.Friend, _count);

    public void UpdateRequestCount(long _count) => UpdateCount(FriendsTabState.Requested, _count);

    public void UpdatePendingCount(long _count) => UpdateCount(FriendsTabState.Pending, _count);

    public void UpdateCount(FriendsTabState tab, long count) => Tabs[tab].Badge.Show(count);

    private void stepByStepFriends() => UserLoader.ShowPlaceholder("PC FRIEND", "VV2P", "2", 2000);

    private void stepByStepRequest() => UserLoader.ShowPlaceholder("NEW FRIEND", "VV2P", "1", 1000);

    private void StepByStepBending()
    {
        UserLoader.ShowPlaceholder("Your pending request to a friend", "VVIP", "1", 1000);
        UpdateRequestCount(1);
    }

    /// <summary>
    /// There are three cases. Without a tutorial the tab clicks, opens and reads its list; at the
    /// tutorial step that matches, it opens with a placeholder and no sound; at any other step the
    /// open tab stays as it is.
    /// </summary>
    private void OpenList(FriendsTabState tab, float volume, int tutorialStep, Action showPlaceholder)
    {
        if (!Guide.inProcess())
        {
            AppManager.SOUND_MANAGER.PlayTabClick(volume);
            Select(tab);
            UserLoader.Reload();
        }
        else if (Guide.getStepNo() == tutorialStep)
        {
            Select(tab);
            showPlaceholder();
        }

        // A tab lights itself when it is pressed, even if the tutorial then refuses the press.
        Tabs[CurrentTabState].IsOn = true;
    }

    private void Select(FriendsTabState tab)
    {
        // Runs before CurrentTabState changes, because it uses that value to find the tab to
        // unlight and the empty panel to hide.
        ToDefaultState();
        UserLoader.ResetLoader();
        AppManager.DEVICE_CONTROLLER.UnloadAssets();
        CurrentTabState = tab;
        Tabs[tab].IsOn = true;
        // The loader keeps a single panel for an empty list, so it must be pointed at the new
        // tab's before the caller loads anything.
        UserLoader.NoDataPanel = NoDataPanels[tab];
    }
}
