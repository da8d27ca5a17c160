/*
 * Fills a scratch server with made-up users and times two queries, first against 1,000 users and
 * then against the larger number. A Rig supplies the server and one signed-up player, whose
 * queries make the round trips, while AddUsersAsync writes through an Operator opened on the same
 * data. Each filling must finish before its timing starts, and the second only adds to the first,
 * so both timings run in one growing tree. The medians end up in one JSON line.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Orbelle.Realtime;
using Orbelle.Server;

namespace Orbelle.Dev;

internal sealed class QueriesCommand : Command
{
    private const int Few = 1000;
    private const int Repeats = 1000;

    private static readonly string[] Names = ["ada", "ben", "cleo", "dev", "eli", "fay", "gus", "hana", "ivo", "joy"];

    public QueriesCommand()
        : base("queries", "Times the top 50 of the leaderboard and a name search, with 1,000 users and with many.")
    {
        // The least value allowed is Few, so the second filling never runs backwards; at exactly
        // 1,000 it adds nobody.
        var users = Rig.Count("--users", "The larger number of users.", 100_000, Few, 1_000_000);
        Add(users);
        Add(Rig.Postgres);
        SetAction((line, stop) => MeasureAsync(line.GetValue(users), line.GetValue(Rig.Postgres), stop));
    }

    private static async Task MeasureAsync(int users, string? postgres, CancellationToken stop)
    {
        await using var rig = new Rig(postgres);
        var address = await rig.StartServerAsync();
        var player = (await rig.JoinAsync(1, _ => address, stop))[0];
        var top = player.At("Leaderboard").OrderByChild("solo").Last(50);

        await AddUsersAsync(rig, 0, Few, stop);
        // The tuple's parts are evaluated left to right, so the two timings never overlap.
        var (topWith1000Ms, searchWith1000Ms) = (await TimeAsync(_ => top), await TimeAsync(Search));
        await AddUsersAsync(rig, Few, users, stop);
        var (topMs, searchMs) = (await TimeAsync(_ => top), await TimeAsync(Search));
        Console.WriteLine(JsonSerializer.Serialize(new { users, topMs, searchMs, topWith1000Ms, searchWith1000Ms }));

        // Takes a prefix as a range: "ada" up to "ada" plus the highest code point, which takes in
        // "ada 104577" but not "ben 104577". The names rotate with i.
        Query Search(int i) => player.At("Users").OrderByChild("FullNameLow")
            .StartAt(Names[i % Names.Length]).EndAt($"{Names[i % Names.Length]}\U0010FFFF");
    }

    private static async Task AddUsersAsync(Rig rig, int from, int to, CancellationToken stop)
    {
        var (user, score) = (Node.Parse(RecordJson.Write(new User())), Node.Parse(RecordJson.Write(new Score())));
        await using var data = await Operator.OpenAsync(rig.Data);
        var atOnce = new ParallelOptions { MaxDegreeOfParallelism = 256, CancellationToken = stop };
        await Parallel.ForAsync(from, to, atOnce, async (i, _) =>
        {
            // The key is random, but the name follows from i, so 1,000 users hold each of the ten
            // names 100 times.
            var id = Random.Shared.GetHexString(28);
            await data.SetAsync($"Users/{id}", user.With("FullNameLow", $"{Names[i % Names.Length]} {id[..6]}"));
            await data.SetAsync($"Leaderboard/{id}", score.With("solo", Random.Shared.Next(5000)));
        });
    }

    /// <summary>The median round trip to 50 children in order, after as many again to warm up.</summary>
    private static async Task<double> TimeAsync(Func<int, Query> query)
    {
        List<double> times = [];
        for (var i = 0; i < 2 * Repeats; i++)
        {
            var start = Stopwatch.GetTimestamp();
            times.Add((await query(i).GetAsync()).Children.Count == 50
                ? Stopwatch.GetElapsedTime(start).TotalMilliseconds
                : throw new InvalidOperationException("A query did not give 50 answers."));
        }

        // The first 1,000 times are dropped; of the other 1,000, sorted, index 500 is the upper of
        // the two middle values.
        return Math.Round(times.Skip(Repeats).Order().ElementAt(Repeats / 2), 2);
    }
}
