namespace Orbelle.Server.Tests;

public sealed class LogsTests
{
    private static readonly Node Log = Node.Parse($$"""{"answers":"{{new string('x', 1500)}}","mode":"Q10"}""");

    /// <summary>
    /// An account that years of games filled before its logs gave way: each new log sheds hundreds of old ones, and
    /// once it is down to the newest, a log takes only the place of the oldest, so its room no longer grows.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task Answer_logs_give_way_to_new_ones_and_give_back_the_room_that_they_took(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var ada = await site.JoinAsync();
        var (logs, held) = ($"GameStateResult/{ada.Id}", $"Holdings/{ada.Id}/tree");
        var plays = $"Challanges/played/{ada.Id}/c";
        var years = Enumerable.Range(0, 600).Select(n => new KeyValuePair<string, Node>($"-A{n:D5}", Log));
        await site.Server.SetAsync(logs, Node.Of(years));
        await site.Server.SetAsync(held, Allowances.TreeBytes);
        var statistic = Node.Parse(
            $$$"""{"MainStatistics":{"totalPoints":810,"name":"{{{new string('m', 4000)}}}"}}""");
        var huge = Node.Parse($$"""{"answers":"{{new string('x', Logs.Longest)}}"}""");

        (string Path, Node Value, FailureKind? Answer, int Logs)[] steps =
        [
            ($"Users/{ada.Id}/Statistic", statistic, FailureKind.Full, 600),
            ($"{logs}/-B00000", huge, FailureKind.Full, 600),
            ($"{logs}/-B00001", Log, null, 101),
            ($"Users/{ada.Id}/Statistic", statistic, null, 101),
            ($"{logs}/-B00002", Log, null, 100),
            ($"{logs}/-B00003", Log, null, 100),
        ];
        foreach (var (path, value, answer, count) in steps)
        {
            Assert.Equal((path, answer), (path, await Player.FailureOf(ada[path].SetAsync(value))));
            Assert.Equal((path, count), (path, (await site.Server.GetAsync(logs)).Children.Count));
        }

        var steady = (await site.Server.GetAsync(held)).Number;
        for (var game = 4; game < 150; game++)
        {
            await ada[$"{logs}/-B{game:D5}"].SetAsync(Log);
        }

        for (var play = 0; play < 12; play++)
        {
            await ada[$"{plays}/-B{play:D5}"].SetJsonAsync("""{"stars":3,"coins":120}""");
        }

        var kept = await site.Server.GetAsync(logs);
        Assert.Equal(Enumerable.Range(50, 100).Select(game => $"-B{game:D5}"), kept.Children.Keys);
        var played = (await site.Server.GetAsync(plays)).Children.Keys;
        Assert.Equal((10, "-B00002", "-B00011"), (played.Count(), played.First(), played.Last()));
        Assert.InRange((await site.Server.GetAsync(held)).Number!.Value, 0, steady!.Value + (12 * 100));
    }

    /// <summary>
    /// Plays may be written under any challenge's key, each with its own ten, so logs too stop at the room that they
    /// may take beyond a full allowance; short of it, a full account's next game still makes room.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task Logs_past_their_room_beyond_a_full_allowance_are_refused_as_full(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var ada = await site.JoinAsync();
        var (held, edge) = ($"Holdings/{ada.Id}/tree", Allowances.TreeBytes + Logs.Room);
        (long Held, string Path, FailureKind? Answer)[] steps =
        [
            (Allowances.TreeBytes, $"GameStateResult/{ada.Id}/-A00000", null),
            (edge - 1000, $"Challanges/played/{ada.Id}/made-up-1/-A00000", FailureKind.Full),
            (edge - 1000, $"GameStateResult/{ada.Id}/-A00001", FailureKind.Full),
            (edge - 2000, $"Challanges/played/{ada.Id}/made-up-2/-A00000", null),
        ];
        foreach (var (bytes, path, answer) in steps)
        {
            await site.Server.SetAsync(held, bytes);

            Assert.Equal((path, answer), (path, await Player.FailureOf(ada[path].SetAsync(Log))));
        }
    }
}
