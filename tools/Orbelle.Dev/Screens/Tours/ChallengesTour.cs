/*
 * Shows the challenges from both sides: an author writes and shares some, then a player of 14 and
 * one of 4 open them. They all live in one world, so the later players meet what was saved before.
 * Each stop builds on the steps above it, and moving one changes the pictures after it.
 */
namespace Orbelle.Dev;

internal sealed class ChallengesTour : Tour
{
    protected override IEnumerable<Stop> Walk(World world)
    {
        var author = world.NewPlayer("ليلى", profile: "author");
        yield return new("challenges-first", author.OpenChallenges());
        yield return new("challenges-own-empty", author.Click("My challenges"));
        yield return new("challenge-editor-empty", author.Click("New challenge"));
        yield return new("challenge-question", author.Click("Add a question").FillQuestion(3));
        // The first Escape leads to a question, which Yes has to answer before the second Escape
        // can go further back.
        author.Press(Key.Escape).Click("Yes").Press(Key.Escape);

        author.WriteChallenge("أسئلة التفاح السهلة").Click("Save");
        yield return new("challenge-editor", author.WriteChallenge("Apples for everyone", questions: 7).Wait(1));
        // The editor's picture is taken before this click on Save, and the list of the author's
        // own challenges after it.
        author.Click("Share").Click("Save");
        yield return new("challenges-own", author);

        world.NewPlayer("Wolfgang Amadeu")
            .WriteChallenge("The longest and trickiest apple quiz in the whole wide world").Click("Save");

        var player = world.NewPlayer("Maya", age: 14);
        yield return new("challenges", player.OpenChallenges());
        var played = new Challange { subject = "Algebra", description = "Brackets" };
        // Puts a result straight into Maya's store instead of playing for it, before the click on
        // Algebra brings up its topics.
        player.Do(() => new PlayerDataManager().SetPointsChallange(played, 5, 420, 1, 2, 30, 6, 6));
        yield return new("challenge-topics", player.Click("Algebra"));
        player.Press(Key.Escape).Click("Shapes").Click("Circles");
        yield return new("challenge-starter", player.Choose("14").Wait(1));

        var youngest = world.NewPlayer("Ada", age: 4);
        yield return new("challenges-youngest", youngest.OpenChallenges());
        yield return new("challenge-youngest", youngest.Click("Counting").Click("How many dots").Wait(1));
    }
}
