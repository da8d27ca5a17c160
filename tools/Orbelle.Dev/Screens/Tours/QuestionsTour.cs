namespace Orbelle.Dev;

/// <summary>Every display area with the largest numbers that it meets, and a few with the smallest.</summary>
internal sealed class QuestionsTour : Tour
{
    private static readonly (string Game, int Level)[] Hardest =
    [
        ("Three numbers", 17), ("Choose 2 symbols", 20), ("Equation", 20), ("Choose a symbol", 20),
        ("Choose a number", 20), ("Flashing numbers", 20), ("Colorful numbers", 20), ("Min and Max", 20),
        ("Moving numbers", 6), ("Shining numbers", 20), ("Group counting", 10),
    ];

    protected override IEnumerable<Stop> Walk(World world)
    {
        var eldest = world.NewPlayer("ليلى", age: 15, profile: "eldest");
        foreach (var (game, level) in Hardest)
        {
            eldest.JumpTo(game, level).Wait(0.5);
            yield return new($"question-{game.ToLowerInvariant().Replace(' ', '-')}", eldest);
        }

        eldest.Press(Key.Escape).Click("YES").Click("Back").Click("Multiplication").Click("Size 24").Click("Start");
        yield return new("question-multiplication", eldest.Wait(0.5));

        var youngest = world.NewPlayer("Ivy", age: 4, profile: "youngest").JumpTo("Equation", 1);
        yield return new("question-equation-half-filled", youngest.Click(youngest.WorkOut()[0]).Wait(0.5));
        yield return new("question-colours-at-four", youngest.JumpTo("Colorful numbers", 1).Wait(0.5));

        var young = world.NewPlayer("Theo", age: 6).Click("Q10");
        yield return new("question-games-at-six", young);
        yield return new("question-counting-pictures", young.JumpTo("Counting pictures", 12).Wait(0.5));
    }
}
