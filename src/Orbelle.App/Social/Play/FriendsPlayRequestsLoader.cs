/*
 * Loads the play requests page by page and fills the rows with them. Send asks the backend, or
 * during the tutorial answers with one made-up friend, and Fill picks the matching way to show the
 * record. The paging itself is the base class's work. Both methods ask the tutorial for its state
 * at the time they run.
 */
namespace Orbelle;

/// <summary>The paged list of the friends who ask the player for a duel.</summary>
public sealed class FriendsPlayRequestsLoader : PagedLoader<PlayQuery, User>
{
    /// <summary>Counts the requests that wait, as the tab bar does, though the list may hold only some.</summary>
    public required Badge FriendPlayRequestObject { get; init; }

    private static StepByStepGuid Guide => AppManager.STEP_BY_STEP_GUID;

    public void OnSearch() => Reload();

    public override void ResetLoader()
    {
        // The routines of this loader are stopped too, so that work begun for the old list does
        // not run on into the new one.
        base.ResetLoader();
        StopRoutines();
    }

    public override void AutoLoadContent(bool _forward)
    {
        if (!Guide.Refuses(StepByStepGuid.STEP_GAME_MULT_FRIEND_REQUEST_LEVEL_SELECT))
        {
            base.AutoLoadContent(_forward);
        }
    }

    protected override void Send(PlayQuery query, Action<PageAnswer<User>> answered)
    {
        if (Guide.inProcess())
        {
            // The tutorial's answer comes a second later and without the server, through the same
            // callback as a real one.
            After(1, () => answered(FriendPlayRequestGuid()));
            return;
        }

        query.ownerID = BackendController.Me;
        query.callback = answered;
        AppManager.BACKEND_CONTROLLER.GetFriendsPlayRequests(query);
    }

    protected override void Fill(ScrollViewItem row, User record)
    {
        var request = row.As<FriendsPlayRequestsController>();
        if (Guide.inProcess())
        {
            request.DisplayInfoStepInfo(record);
        }
        else
        {
            request.DisplayInfo(record);
        }
    }

    protected override void OnStep() => FriendPlayRequestObject.Show(
        AppManager.NAVIGATION.Tabs[NavigationController.NavigationTab.PlayRequests].Badge.Count);

    /// <summary>
    /// Built when the second is over, so RequestID is the one current then, not the one at the time
    /// of Send.
    /// </summary>
    private UsersCallback FriendPlayRequestGuid() => new()
    {
        IsSuccess = true,
        forward = true,
        RequestID = CurrentRequestID,
        users = [new() { FullName = "PC FRIEND", ID = "VV2P", avatar = "2", score = new() { points = 2000 } }],
    };
}
