using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class PublicIdTests : IDisposable
{
    private const string Description = "Apples for everyone";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_public_description_that_another_player_has_is_refused_with_the_reason()
    {
        world.NewPlayer("Theo").WriteChallenge(Description).Click("Save");
        var maya = world.NewPlayer("Maya").WriteChallenge(Description).Click("Save");
        maya.Expect(BackendController.TakenDescription).Click("OK");

        maya.Fill("What is it about?", "Apples for my class").Click("Save").ExpectNo("What is it about?");
        maya.OpenOwnChallenges().Expect("Apples for my class");
    }
}
