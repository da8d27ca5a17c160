using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Orbelle.Realtime;

namespace Orbelle.Dev;

internal sealed class LoadCommand : Command
{
    private const long BytesPerAnswer = 12 << 10;
    private const long LargeObjectBytes = 32 << 20;

    /// <summary>How long after the end of a phase its last answers may take before they count as errors.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(10);

    /// <summary>Runs unmeasured before each phase, while both sides compile its code.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    private int errors;

    public LoadCommand()
        : base("load", "Measures durable writes flat out, and then how soon duel answers are delivered.")
    {
        var players = Rig.Count("--players", "Connected players.", 200, 2, 20_000);
        var seconds = Rig.Count("--seconds", "The length of each of the two phases.", 10, 1, 600);
        var servers = Rig.Count("--servers", "Server processes; each pair is split between them.", 1, 1, 8);
        var hostile = new Option<bool>("--hostile")
        {
            Description = "Adds one account at its worst: many connections, heavy reads, answers never read, messages never finished.",
        };
        Array.ForEach<Option>([players, seconds, servers, hostile, Rig.Postgres], Add);
        Validators.Add(line =>
        {
            if (line.GetResult(servers)?.Tokens is [{ Value: not "1" }] && line.GetValue(Rig.Postgres) is null)
            {
                line.AddError("Several servers need --postgres.");
            }
        });
        SetAction(async (line, stop) =>
        {
            await using var rig = new Rig(line.GetValue(Rig.Postgres));
            var addresses = await Task.WhenAll(
                [.. Enumerable.Range(0, line.GetValue(servers)).Select(_ => rig.StartServerAsync())]);
            var clients = await rig.JoinAsync(line.GetValue(players), i => addresses[i % addresses.Length], stop);
            using var attacker = line.GetValue(hostile) ? await HostileCommand.StartAsync(addresses[0], stop) : null;
            await MeasureAsync(rig, clients, TimeSpan.FromSeconds(line.GetValue(seconds)), attacker, stop);
            return errors == 0 ? 0 : 1;
        });
    }

    private async Task MeasureAsync(
        Rig rig, RealtimeClient[] players, TimeSpan length, Process? hostile, CancellationToken stop)
    {
        Array.ForEach(players, player => player.StateChanged += _ => Interlocked.Increment(ref errors));
        Console.WriteLine(
            $"{players.Length} players are signed in; writing flat out, past the write rate of real players.");
        await WriteFlatOutAsync(players, WarmUp, stop);
        var writesPerSecond = await WriteFlatOutAsync(players, length, stop);

        Console.WriteLine("Duelling, with one answer a second in every pair.");
        ConcurrentBag<double> delays = [];
        var duels = players.Chunk(2).Where(pair => pair.Length == 2)
            .Select(pair => new Duel(pair, WarmUp.Seconds, delays.Add)).ToArray();
        await Task.WhenAll(players.Select(player => player.SettleAsync())).WaitAsync(Grace, stop);
        length += WarmUp;
        PutOffCollections((long)(duels.Length * length.TotalSeconds));
        var start = Stopwatch.GetTimestamp();
        await AllAsync(
            duels.Select((duel, i) => duel.PlayAsync(start, (double)i / duels.Length, length, stop)), length, stop);
        errors += duels.Sum(duel => duel.Undelivered);

        double[] sorted = [.. delays.Order().DefaultIfEmpty()];
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            players = players.Length,
            servers = rig.Servers.Count,
            writesPerSecond,
            deliveryMedianMs = Math.Round(sorted[sorted.Length / 2], 1),
            deliveryP99Ms = Math.Round(sorted[(sorted.Length * 99L / 100)], 1),
            serverMegabytes = rig.Servers.Max(server => server.PeakMegabytes),
            errors,
            hostile = hostile is null ? (JsonElement?)null : await HostileCommand.StopAsync(hostile),
        }));
    }

    /// <summary>
    /// Real players share no garbage collector. Here one pause would stop them all and be charged to the server, so
    /// the memory for the answers is set aside first, as far as the machine has it to spare.
    /// </summary>
    private static void PutOffCollections(long answers)
    {
        var bytes = Math.Min((answers + 1000) * BytesPerAnswer, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / 6);
        GC.TryStartNoGCRegion(bytes + LargeObjectBytes, LargeObjectBytes);
    }

    /// <summary>Every player changes a counter of their own, again as soon as the last change is on disk.</summary>
    private async Task<long> WriteFlatOutAsync(RealtimeClient[] players, TimeSpan length, CancellationToken stop)
    {
        var (watch, written) = (Stopwatch.StartNew(), 0L);
        await AllAsync(players.Select(async player =>
        {
            var counter = player.At("Clicks", player.Accounts.Current!.Id, "NAV_Play");
            while (watch.Elapsed < length && !stop.IsCancellationRequested)
            {
                await counter.SetAsync(Stopwatch.GetTimestamp());
                Interlocked.Increment(ref written);
            }
        }), length, stop);
        return (long)(written / watch.Elapsed.TotalSeconds);
    }

    /// <summary>Waits for the tasks, and counts as errors those that fail or overrun.</summary>
    private async Task AllAsync(IEnumerable<Task> work, TimeSpan length, CancellationToken stop)
    {
        Task[] tasks = [.. work];
        await Task.WhenAll(tasks).WaitAsync(length + Grace, stop)
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        stop.ThrowIfCancellationRequested();
        Interlocked.Add(ref errors, tasks.Count(task => !task.IsCompletedSuccessfully));
    }
}
