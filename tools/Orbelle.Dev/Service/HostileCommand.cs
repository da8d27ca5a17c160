using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Orbelle.Dev;

/// <summary>
/// The hostile account of <c>load --hostile</c>, in a process of its own: the honest players share no garbage collector
/// with it, as real players would not. It does its worst from "ready" until its input ends, and then prints its counts.
/// </summary>
internal sealed class HostileCommand : Command
{
    public HostileCommand()
        : base("hostile", "Runs one account at its worst against a server, until its input ends.")
    {
        Hidden = true;
        var server = new Option<string>("--server") { Description = "The server's address.", Required = true };
        Add(server);
        SetAction(async (line, stop) =>
        {
            var hostile = new Hostile(new Uri(line.GetRequiredValue(server)));
            await hostile.PrepareAsync(stop);
            using var calm = CancellationTokenSource.CreateLinkedTokenSource(stop);
            var attack = hostile.RunAsync(calm.Token);
            Console.WriteLine(Ready);
            await Console.In.ReadToEndAsync(stop);
            await calm.CancelAsync();
            await attack;
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                readsAnswered = hostile.Answered,
                connectionsRefused = hostile.Refused,
                connectionsDropped = hostile.Dropped,
            }));
        });
    }

    private const string Ready = "ready";

    /// <summary>Starts the hostile account beside a run, and waits until it has stored its records.</summary>
    public static async Task<Process> StartAsync(Uri server, CancellationToken stop)
    {
        var process = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(HostileCommand).Assembly.Location, "hostile", "--server", $"{server}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        while (await process.StandardOutput.ReadLineAsync(stop) is { } said)
        {
            if (said == Ready)
            {
                return process;
            }
        }

        throw new InvalidOperationException("The hostile account did not get going.");
    }

    /// <summary>Ends the attack, and gives what the hostile account counted.</summary>
    public static async Task<JsonElement> StopAsync(Process process)
    {
        process.StandardInput.Close();
        var counts = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        return JsonElement.Parse(counts.Trim() is { Length: > 0 } said ? said : "null");
    }
}
