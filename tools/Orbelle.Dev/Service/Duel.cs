using System.Collections.Concurrent;
using System.Diagnostics;
using Orbelle.Realtime;

namespace Orbelle.Dev;

/// <summary>Two players who answer in turn, each listening to the other's progress as the game does.</summary>
internal sealed class Duel
{
    private readonly ConcurrentDictionary<string, long> underWay = [];
    private readonly RealtimeClient[] pair;

    /// <param name="untimed">How many of the first answers only warm up.</param>
    /// <param name="delivered">Told the milliseconds from each later answer to the opponent's listener.</param>
    public Duel(RealtimeClient[] pair, int untimed, Action<double> delivered)
    {
        this.pair = pair;
        foreach (var side in (int[])[0, 1])
        {
            Progress(pair[1 - side], side).OnChildAdded(answer =>
            {
                if (underWay.TryRemove(answer.Key, out var given) && int.Parse(answer.Key) >= untimed)
                {
                    delivered(Stopwatch.GetElapsedTime(given).TotalMilliseconds);
                }
            });
        }
    }

    public int Undelivered => underWay.Count;

    /// <summary>Answers on the second, plus an offset, whether or not the earlier answers have got through.</summary>
    public async Task PlayAsync(long start, double offset, TimeSpan length, CancellationToken stop)
    {
        List<Task> writes = [];
        for (var question = 0; question < length.TotalSeconds; question++)
        {
            var wait = TimeSpan.FromSeconds(question + offset) - Stopwatch.GetElapsedTime(start);
            await Task.Delay(wait > TimeSpan.Zero ? wait : TimeSpan.Zero, stop);
            underWay[$"{question}"] = Stopwatch.GetTimestamp();
            writes.Add(Progress(pair[question % 2], question % 2).Child($"{question}").SetAsync(true));
        }

        await Task.WhenAll(writes);
        await Task.WhenAll(pair.Select(player => player.SettleAsync()));
    }

    private Reference Progress(RealtimeClient seenBy, int side) =>
        seenBy.At("friendsgames", Id(0) + Id(1), Id(side), "CurrentQuestion");

    private string Id(int side) => pair[side].Accounts.Current!.Id;
}
