/*
 * Publishes the same description as two different players. Both saves must close the editor, and
 * each player must find the challenge among their own, so a description need only be unique for
 * its author.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class PublicIdTests : IDisposable
{
    private const string Description = "Apples for everyone";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_players_each_publish_a_challenge_of_the_same_description()
    {
        var theo = world.NewPlayer("Theo").WriteChallenge(Description).Click("Save").ExpectNo("What is it about?");
        var maya = world.NewPlayer("Maya").WriteChallenge(Description).Click("Save").ExpectNo("What is it about?");

        maya.OpenOwnChallenges().Expect(Description, "0 accepted");
        theo.OpenOwnChallenges().Expect(Description, "0 accepted");
    }
}
