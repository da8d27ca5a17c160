/*
 * Walks through the levels of each game and writes one line of JSON per level, with a set that the
 * game's CreateTask draws inside a BareApplication made from the seed.
 */
using System.CommandLine;

namespace Orbelle.Dev;

/// <summary>Prints a question set for every game, age and level, so that they can be checked from outside.</summary>
internal sealed class QuestionsCommand : Command
{
    public QuestionsCommand()
        : base("questions", "Prints one line of JSON with a question set for every game, age and level.")
    {
        var count = Rig.Count("--count", "Questions in a set.", 10, 1, ushort.MaxValue);
        Option<int?> seed = new("--seed") { Description = "Repeats the draws of an earlier run with this seed." };
        Add(count);
        Add(seed);
        // The seed is nullable so that leaving it out, which draws a random one, differs from
        // asking for 0.
        SetAction(line => Print(line.GetValue(count), line.GetValue(seed) ?? Random.Shared.Next()));
    }

    private static void Print(int count, int seed)
    {
        using var application = new BareApplication(seed);
        // Console.Out flushes after every write, while this writer gathers up to 65,536
        // characters. Disposing it writes out the rest.
        using var output = new StreamWriter(Console.OpenStandardOutput(), bufferSize: 1 << 16);
        foreach (var game in GameTasks.All)
        {
            foreach (var setup in EveryLevel.Of(game))
            {
                List<TaskCreator> questions = [.. Enumerable.Repeat(setup, count).Select(game.CreateTask)];
                var set = TASK_CREATER.toJson(new() { questions = questions });
                // The set is JSON already, so it goes in without quotes.
                output.WriteLine(
                    $$"""{"game":"{{game.Name}}","age":{{setup.Age}},"level":{{setup.Number}},"set":{{set}}}""");
            }
        }
    }
}
