using Microsoft.Extensions.Logging;
using Orbelle.Realtime;

namespace Orbelle.Dev;

/// <summary>Something that went wrong, and the actions that led to it.</summary>
internal sealed record Finding(string What, string How, bool IsStuck);

/// <summary>Two monkeys on one server, which stops and starts under them.</summary>
internal sealed class MonkeyRound(int seed, int actions)
{
    /// <summary>How many actions a monkey may spend away from the tab bar before it has to find the way back.</summary>
    private const int Leash = 150;

    /// <summary>What a request says while the server is stopped, as the round stops it on purpose.</summary>
    private static readonly string Outage = RealtimeException.Unreachable().Message;

    private readonly Random random = new(seed);
    private readonly Queue<string> trail = new();

    public List<Finding> Findings { get; } = [];

    public HashSet<string> Screens { get; } = [];

    public int Done { get; private set; }

    public void Play()
    {
        using var world = new World(seed);
        var monkeys = Meet(world);
        for (; Done < actions; Done++)
        {
            var monkey = monkeys[random.Next(monkeys.Length)];
            try
            {
                Note(Weather(world, monkey) ?? $"{monkey.Player.Profile} {monkey.Act()}");
                if (monkey.ActionsAway > Leash && !FindsTheWayBack(world, monkey))
                {
                    Report($"No way on from: {string.Join(" | ", monkey.Player.Texts)}", isStuck: true);
                    monkey.Restart();
                }
            }
            catch (Exception error)
            {
                Report($"{error.InnerException ?? error}", isStuck: false);
            }

            while (monkey.Player.Log.Lines.TryDequeue(out var line))
            {
                if (line.Level >= LogLevel.Error && !line.Text.Contains("after an exception")
                    && !line.Text.EndsWith(Outage, StringComparison.Ordinal))
                {
                    Report($"Logged: {line.Text}", isStuck: false);
                }
            }
        }

        Screens.UnionWith(monkeys.SelectMany(monkey => monkey.Screens));
    }

    // Most rounds begin with two friends; some with a player who is still in the tutorial, or has no name yet.
    private Monkey[] Meet(World world)
    {
        var maya = world.NewPlayer("Maya", random.Next(4, 16));
        var theo = (seed % 6) switch
        {
            0 => world.Start("Theo"),
            3 => world.Start("Theo").Register("Theo"),
            _ => world.NewPlayer("Theo", random.Next(4, 16)).Befriend(maya),
        };
        var files = new[] { null, maya.RocketPicture(320, 200), typeof(Monkey).Assembly.Location };
        return [new(maya, random, files), new(theo, random, files)];
    }

    private string? Weather(World world, Monkey monkey)
    {
        var (what, happen) = random.Next(1000) switch
        {
            < 30 when world.Server.Address is null => ("the server starts", world.Server.Start),
            < 60 when !monkey.Player.IsOnline => ("is online again", () => monkey.Player.IsOnline = true),
            996 or 997 => ("the server stops", world.Server.Stop),
            998 => ("goes offline", () => monkey.Player.IsOnline = false),
            999 => ("restarts the game", monkey.Restart),
            _ => (null as string, null as Action),
        };
        happen?.Invoke();
        return what is null ? null : $"{monkey.Player.Profile}: {what}";
    }

    private bool FindsTheWayBack(World world, Monkey monkey)
    {
        world.Server.Start();
        monkey.Player.IsOnline = true;
        for (var tries = 0; tries < 120 && monkey.ActionsAway > 0; tries++)
        {
            Note($"{monkey.Player.Profile}, on the way back, {monkey.HeadBack(tries)}");
        }

        return monkey.ActionsAway == 0;
    }

    private void Note(string action)
    {
        trail.Enqueue(action);
        if (trail.Count > 120)
        {
            trail.Dequeue();
        }
    }

    private void Report(string what, bool isStuck) => Findings.Add(new(
        what,
        $"  with --seed {seed}, at action {Done}, after:\n    "
            + string.Join("\n    ", isStuck ? trail.Take(50) : trail.TakeLast(25)),
        isStuck));
}
