namespace Orbelle;

/// <summary>A tab of the friends screen and, in a query, the list to read.</summary>
public enum FriendsTabState
{
    Friend,
    Requested,
    Pending,
    Search,
}

/// <summary>A request for a page of players.</summary>
public sealed class UsersQuery : PageQuery<UsersCallback>
{
    public FriendsTabState Type;

    /// <summary>Players whom the page passes over, such as those who are in a group already.</summary>
    public IReadOnlyCollection<string> LeftOut = [];
}

/// <summary>A page of players.</summary>
public sealed class UsersCallback : PageAnswer<User>
{
    public List<User> users { get => Records; set => Records = value; }
}
