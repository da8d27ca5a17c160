/*
 * Splits the requested number of random actions into rounds, plays the rounds in parallel and
 * merges what they found into one report. Each MonkeyRound keeps its own findings, screens and
 * count, and these are read only after Parallel.ForEach has returned.
 */
using System.CommandLine;
using System.Text.Json;

namespace Orbelle.Dev;

/// <summary>Lets two players click, type and wait at random, in rounds that each start from a fresh world.</summary>
internal sealed class MonkeyCommand : Command
{
    private const int ActionsPerRound = 2500;

    public MonkeyCommand()
        : base("monkey", "Plays at random with two players, and reports exceptions and screens with no way on.")
    {
        var actions = Rig.Count("--actions", "Actions in all.", 10_000, 1, 10_000_000);
        Option<int> seed = new("--seed") { Description = "The first round's seed.", DefaultValueFactory = _ => 1 };
        Add(actions);
        Add(seed);
        SetAction(line => Play(line.GetValue(actions), line.GetValue(seed)));
    }

    private static int Play(int actions, int seed)
    {
        // The last round takes what is left over: 6,000 actions from seed 1 give rounds of 2,500,
        // 2,500 and 1,000 with seeds 1, 2 and 3. Without ToArray, each later enumeration would
        // build new rounds that nobody has played.
        var rounds = Enumerable.Range(0, actions).Chunk(ActionsPerRound)
            .Select((chunk, index) => new MonkeyRound(seed + index, chunk.Length))
            .ToArray();
        // Adding one before halving rounds up, so that one core gives 1 and not 0, which
        // ParallelOptions refuses.
        var halfTheCores = new ParallelOptions { MaxDegreeOfParallelism = (Environment.ProcessorCount + 1) / 2 };
        Parallel.ForEach(rounds, halfTheCores, round => round.Play());

        var findings = rounds.SelectMany(round => round.Findings).ToList();
        foreach (var alike in findings.GroupBy(finding => finding.What))
        {
            Console.WriteLine($"{alike.Count()} × {alike.Key}\n{alike.First().How}\n");
        }

        var screens = rounds.SelectMany(round => round.Screens).Distinct().Order();
        Console.WriteLine($"Pressed something on: {string.Join(", ", screens)}");
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            actions = rounds.Sum(round => round.Done),
            exceptions = findings.Count(finding => !finding.IsStuck),
            stuck = findings.Count(finding => finding.IsStuck),
        }));
        // A single finding is enough to make the exit code 1.
        return findings.Count == 0 ? 0 : 1;
    }
}
