using System.Diagnostics;
using Orbelle.Server;

namespace Orbelle.Dev;

/// <summary>
/// A server in a process of its own, on loopback. Disposing it kills it, without a chance to tidy up. Its players may
/// sign up and write as fast as they can, which no real player may, and all connect from one address; but each account
/// still holds few connections, and reads and stores no more than any account may.
/// </summary>
internal sealed class ServerProcess : IDisposable
{
    private const string Announcement = "Now listening on: ";

    private readonly TaskCompletionSource<Uri> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Process process;

    public ServerProcess(ServerOptions data)
    {
        string[] arguments =
        [
            typeof(OrbelleServer).Assembly.Location, "--urls", data.Url, "--data", data.DataFolder,
            $"--{nameof(data.AttemptsPerAddress)}", $"{int.MaxValue}",
            $"--{nameof(data.WritesPerMinute)}", $"{int.MaxValue}",
            $"--{nameof(data.SearchesPerMinute)}", $"{int.MaxValue}",
            $"--{nameof(data.TreeBytesPerAddress)}", $"{long.MaxValue}",
            $"--{nameof(data.TreeBytesPerAccount)}", $"{long.MaxValue}",
            $"--{nameof(data.ReservedBytesPerAccount)}", $"{long.MaxValue}",
            $"--{nameof(data.ConnectionsPerAddress)}", $"{int.MaxValue}",
        ];
        process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            WorkingDirectory = data.DataFolder,
            RedirectStandardOutput = true,
            Environment = { ["ORBELLE_POSTGRES"] = data.Postgres },
        })!;
        process.OutputDataReceived += (_, output) => Read(output.Data?.Trim());
        process.BeginOutputReadLine();
    }

    public Task<Uri> Address => listening.Task.WaitAsync(TimeSpan.FromSeconds(60));

    /// <summary>The most memory that it has held so far.</summary>
    public long PeakMegabytes
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64 >> 20;
        }
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private void Read(string? line)
    {
        if (line is null)
        {
            listening.TrySetException(new IOException("The server has ended."));
        }
        else if (line.StartsWith(Announcement, StringComparison.Ordinal))
        {
            listening.TrySetResult(new Uri(line[Announcement.Length..]));
        }
    }
}
