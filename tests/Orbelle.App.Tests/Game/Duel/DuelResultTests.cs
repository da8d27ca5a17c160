using System.Globalization;
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class DuelResultTests : IDisposable
{
    private const string GameTotal = "All duels of this game";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_result_says_that_its_game_total_adds_up_every_duel_of_the_game()
    {
        var (maya, theo) = world.NewFriends();
        var first = Duel();
        maya.Click("Back");
        theo.Click("Back");
        var second = Duel();

        maya.Expect(GameTotal);
        Assert.Equal($"{first + second}", maya.Reads($"{GameTotal} count"));

        int Duel()
        {
            maya.Invite(theo);
            theo.AcceptInvitation().Answer(10);
            return int.Parse(maya.Answer(10).AwaitResult().Reads("Own points"), CultureInfo.InvariantCulture);
        }
    }
}
