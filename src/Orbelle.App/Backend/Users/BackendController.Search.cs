using Orbelle.Realtime;

namespace Orbelle;

// Finding other players.
public sealed partial class BackendController
{
    private const int SampleSize = 10;

    /// <summary>Answers, all at once, the other players whose name or public code begins with the text.</summary>
    /// <param name="dashboard">Answers the ten players with the most points instead.</param>
    public void SearchUsers(UsersQuery _userQuery, string _search, bool dashboard = false)
    {
        var code = _search.StartsWith('#') ? _search[1..] : _search;
        Query[] queries = dashboard
            ? [Users.OrderByChild(AppSettings.Points).Last(SampleSize)]
            :
            [
                BeginningWith(Users, AppSettings.UserFullNameKeyLowCase, _search.ToLowerInvariant()),
                BeginningWith(Users, AppSettings.ID, code.ToUpperInvariant()),
            ];

        Ask(
            ReadUsers(queries, _userQuery.indexKey, keepMine: dashboard),
            users => _userQuery.callback?.Invoke(new()
            {
                IsSuccess = true,
                users = _userQuery.forward ? users : [.. Enumerable.Reverse(users)],
                forward = _userQuery.forward,
                RequestID = _userQuery.RequestID,
            }),
            failure => _userQuery.callback?.Invoke(new() { ErrorMessage = failure.Message }));
    }

    /// <summary>Up to thirty other players, in a random order.</summary>
    public void GetRandomUsers(Action<UsersCallback> usersCallback)
    {
        Ask(
            ReadUsers(
                [Sample(AppSettings.UserFirstNameKey), Sample(AppSettings.ID), Sample(AppSettings.ID)],
                leftOut: "",
                keepMine: false),
            users => usersCallback(new() { IsSuccess = true, users = SecondaryFunctions.MixingUsersList(users) }),
            failure => usersCallback(new() { ErrorMessage = failure.Message }));

        Query Sample(string child) =>
            Users.OrderByChild(child).StartAt(Application.Current.Random.Next(1, 900)).Last(SampleSize);
    }

    // The bound is the very last character, so that a text may go on with anything, an emoji included.
    private static Query BeginningWith(Query parent, string child, string text) =>
        parent.OrderByChild(child).StartAt(text).EndAt(text + "\U0010FFFF");

    private static async Task<List<User>> ReadUsers(Query[] queries, string leftOut, bool keepMine)
    {
        var answers = await Task.WhenAll(queries.Select(query => query.GetAsync()));
        return
        [
            .. answers.SelectMany(answer => answer.Children)
                .Where(child => child.Key != leftOut)
                .DistinctBy(child => child.Key)
                .Select(ReadUser)
                .OfType<User>()
                .Where(user => keepMine || !AppManager.USER_PROFILE.IsMine(user.UserID)),
        ];
    }
}
