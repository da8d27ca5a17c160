using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class WaitingRequestsTests : IDisposable
{
    private const string TooMany =
        "This player has too many friend requests waiting. Please ask again once they have answered some.";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_request_beyond_those_that_may_wait_is_refused_with_the_reason()
    {
        var theo = world.NewPlayer("Theo");
        var waiting = Enumerable.Range(0, 20).Select(n => world.AddUser($"asker{n:D2}", $"Asker {n}"));
        world.Server.Set(
            $"UserRequestedFriends/{theo.UserId()}/List", $"{{{string.Join(',', waiting.Select(id => $"\"{id}\":0"))}}}");

        var maya = world.NewPlayer("Maya").SearchFor(theo.Code()).Click("Add").Expect(TooMany);
        world.Server.Remove($"UserRequestedFriends/{theo.UserId()}/List/asker00");
        maya.Press(Key.Escape).SearchFor(theo.Code()).Click("Add").ExpectNo(TooMany);
        Assert.True(world.Server.Get($"UserRequestedFriends/{theo.UserId()}/List/{maya.UserId()}").Exists);
    }
}
