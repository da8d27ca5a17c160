/*
 * Loads the list of the open tab page by page, and shows search results or a tutorial placeholder
 * through the same path. A load reaches Send, which picks the source: the placeholder, the search
 * or the tab's list. Fill then hands each record to the row's UserViewController. Separately,
 * listeners on three counters run while the loader is enabled; they update the tab badges and ask
 * the screen to reset a tab whose count has moved.
 */
using Orbelle.Realtime;

namespace Orbelle;

/// <summary>Fills the friends screen's list for the open tab, and keeps the tabs' counts while it is shown.</summary>
public sealed class UsersDataLoader : PagedLoader<UsersQuery, User>
{
    /// <summary>
    /// Holds the counter listeners only, so resetting the list does not stop the counts.
    /// </summary>
    private readonly Tenure tenure = new();
    /// <summary>
    /// Set only while the tutorial's made-up player is listed. It diverts both Send and Fill.
    /// </summary>
    private User? placeholder;

    public required TextInput SearchInput { get; init; }

    /// <summary>Asks for something to search for.</summary>
    public required SceneObject MinSearchPanel { get; init; }

    private static FriendsUIController Screen => AppManager.FRIEND_UI_CONTROLLER;

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    private static StepByStepGuid Guide => AppManager.STEP_BY_STEP_GUID;

    private static bool IsSearching => Screen.CurrentTabState == FriendsTabState.Search;

    public override void ResetLoader()
    {
        base.ResetLoader();
        // Forgetting the placeholder sends the next load to the server again.
        placeholder = null;
        MinSearchPanel.Active = false;
    }

    /// <summary>Search results are not paged.</summary>
    public override void AutoLoadContent(bool _forward)
    {
        if (!IsSearching)
        {
            base.AutoLoadContent(_forward);
        }
    }

    public void BeginSearch()
    {
        // Callers that also reset the loader must do so before this, since ResetLoader hides the
        // prompt shown here.
        SearchInput.Text = "";
        MinSearchPanel.Active = true;
        focusInput();
    }

    public void focusInput() => SearchInput.Focus();

    public void OnSearch()
    {
        if (Guide.inProcess())
        {
            // At any other step of the tutorial the press is ignored, and no real search is sent.
            if (Guide.getStepNo() == StepByStepGuid.STEP_START_SEARCH_BTN)
            {
                stepByStepFriends();
            }
        }
        else if (string.IsNullOrEmpty(SearchInput.Text.Trim().TrimStart('#')))
        {
            // Spaces and leading # signs do not count as input: " # " becomes empty and brings
            // back the prompt instead of a query.
            ResetLoader();
            BeginSearch();
        }
        else
        {
            Reload();
        }
    }

    /// <summary>Lists a made-up player for the tutorial after a second, without asking the server.</summary>
    public void ShowPlaceholder(string name, string code, string avatar, int points)
    {
        ResetLoader();
        // Assigned after the reset, which would set it back to null, and before the load, which
        // reads it in Send.
        placeholder = new User { FullName = name, ID = code, avatar = avatar, score = { points = points } };
        LoadContent(0, 1, true);
    }

    protected override void OnEnabled() => AddListeners();

    protected override void OnDisabled()
    {
        // Disabling stops both the paging and the counters; enabling adds the counters again.
        base.OnDisabled();
        RemoveListeners();
    }

    protected override void Send(UsersQuery query, Action<PageAnswer<User>> answered)
    {
        query.ownerID = BackendController.Me;
        query.callback = answered;
        // Checked before the tab, because the tutorial also lists its player while Search is open.
        if (placeholder is { } user)
        {
            After(1, () => answered(new UsersCallback { users = [user], forward = true, IsSuccess = true }));
        }
        else if (IsSearching)
        {
            // Only spaces are trimmed here, so a leading # reaches the server as part of the
            // query.
            Backend.SearchUsers(query, SearchInput.Text.Trim());
        }
        else
        {
            query.Type = Screen.CurrentTabState;
            Backend.GetFriendsAt(query);
        }
    }

    protected override void Fill(ScrollViewItem row, User record)
    {
        var view = row.As<UserViewController>();
        // In an ordinary list the placeholder is null, so no record matches it.
        if (record == placeholder)
        {
            Action<User> display = Screen.CurrentTabState switch
            {
                FriendsTabState.Friend => view.DisplayFriendsStepByStepInfo,
                FriendsTabState.Requested => view.DisplayRequestStepByStepInfo,
                FriendsTabState.Pending => view.DisplayPendingStepByStepInfo,
                _ => view.DisplaySearchStepByStepInfo,
            };
            display(record);
            // The guide moves on once the player is in the row, so the next step can point at a
            // key that is already visible.
            Guide.nextStep();
        }
        else
        {
            view.DisplayInfo(record);
        }
    }

    private void stepByStepFriends() => ShowPlaceholder("PC FRIEND", "VVIP", "1", 1000);

    private void AddListeners()
    {
        Follow(FriendsTabState.Friend, Backend.GetFriendCountReferece(BackendController.Me));
        Follow(FriendsTabState.Requested, Backend.GetRequestFriendCountReferece(BackendController.Me));
        Follow(FriendsTabState.Pending, Backend.GetPendingFriendCountReferece(BackendController.Me));
    }

    private void RemoveListeners() => tenure.End();

    // A count that moves means that its list has changed, as when the other player accepts.
    private void Follow(FriendsTabState tab, Reference counter)
    {
        // The first value a listener hears is the present count, not a change. With 3 friends, the
        // first call only sets the badge to 3; a later 4 updates the badge and also resets the
        // Friend tab.
        var heardBefore = false;
        tenure.Hold(counter.OnValue(
            count =>
            {
                // A counter without a number is shown as 0, and so is one that fails to load.
                Screen.UpdateCount(tab, count.Integer ?? 0);
                if (heardBefore)
                {
                    Screen.ResetRequest(tab);
                }

                heardBefore = true;
            },
            _ => Screen.UpdateCount(tab, 0)));
    }
}
