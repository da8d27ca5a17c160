/*
 * Lists the friends of the player given to LoadUserFriends, with that player's name above them;
 * Send asks for the pages and Fill puts each record in a row.
 */
namespace Orbelle;

/// <summary>Pages the friends of any one player.</summary>
public sealed class FriendsListLoader : PagedLoader<UsersQuery, User>
{
    private readonly Tenure tenure = new();
    private string UserId = "";

    public required Label UsernameLabel { get; init; }

    public void LoadUserFriends(string _userId)
    {
        // Ending the tenure keeps an earlier player's late name off the label. UserId is set
        // before Reload because Send reads it for the query.
        tenure.End();
        UserId = _userId;
        UsernameLabel.Text = "";
        Reload();
        AppManager.BACKEND_CONTROLLER.GetUserFullName(_userId, tenure.Guard<string>(name => UsernameLabel.Text = name));
    }

    /// <summary>Starts over with a short first page.</summary>
    public void OnSearch()
    {
        ResetLoader();
        LoadContent(0, AutoLoadCount, true);
    }

    protected override void Send(UsersQuery query, Action<PageAnswer<User>> answered)
    {
        query.ownerID = UserId;
        query.callback = answered;
        AppManager.BACKEND_CONTROLLER.GetFriendsAt(query);
    }

    protected override void Fill(ScrollViewItem row, User record) => row.As<UserViewController>().DisplayInfo(record);
}
