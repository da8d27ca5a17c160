/*
 * Follows one player's talk with support, from the empty page through a question and its answer to
 * a message that is typed but not sent.
 */
namespace Orbelle.Dev;

internal sealed class HelpTour : Tour
{
    protected override IEnumerable<Stop> Walk(World world)
    {
        var player = world.NewPlayer("Maya");
        yield return new("help-empty", player.Click("Help tab"));
        yield return new("help-sent", player.WriteToSupport("How do I get the dragon?").Wait(0.5));

        player.Click("OK").ReceiveAnswer(
            "Hello Maya! The dragon is in the avatar shop, on your profile. Keep collecting stars in solo games and "
            + "gems in duels, and it will be yours before long.");
        // Moves the world's clock on, so that the thanks come two minutes after the answer.
        world.Clock.Advance(TimeSpan.FromMinutes(2));
        player.WriteToSupport("شكرا جزيلا، أحب هذه اللعبة").Click("OK");
        yield return new("help", player.Fill("Write your question", "Can my brother play too?").Wait(0.5));
    }
}
