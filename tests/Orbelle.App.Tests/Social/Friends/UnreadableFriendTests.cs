using Orbelle.Realtime;
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class UnreadableFriendTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_record_whose_read_is_refused_is_passed_over_and_the_page_is_made_up_from_the_next()
    {
        var maya = world.NewPlayer("Maya");
        foreach (var friend in new[] { "ada", "ben", "cy", "dot" })
        {
            world.MakeFriends(world.AddUser(friend, friend), maya.UserId());
        }

        var list = maya.Client.At(AppSettings.UserFriendsKey, maya.UserId(), AppSettings.ContainerListKey);
        var answer = maya.Ask<UsersCallback>((_, answered) => PagedRead.FanOut(
            list,
            new UsersQuery { endIndex = 2, forward = true, callback = answered },
            entry => entry.Key == "cy"
                ? Task.FromException<User?>(RealtimeException.Refused())
                : Task.FromResult<User?>(new() { UserID = entry.Key })));

        Assert.True(answer.IsSuccess);
        Assert.Equal(["dot", "ben"], answer.users.Select(user => user.UserID));
    }
}
