using System.CommandLine;

namespace Orbelle.Desktop;

/// <summary>What the command line asked for. Without a server, the profile keeps the one that it has.</summary>
internal sealed record LaunchOptions(string DataFolder, string Profile, string? Server);

/// <summary>The program's options, and its promise that whatever stops it from starting is said in one line.</summary>
internal static class CommandLine
{
    /// <summary>Calls <paramref name="play"/> unless help was asked for, and answers the exit code.</summary>
    public static int Run(string[] args, Action<LaunchOptions> play, TextWriter output, TextWriter errors)
    {
        var data = new Option<string>("--data")
        {
            HelpName = "DIR",
            Description = "The folder that holds the players and the built-in server's data.",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Orbelle"),
        };
        var profile = new Option<string>("--profile")
        {
            HelpName = "NAME",
            Description = "Which of this computer's players to be. Several can play at once, a window each.",
            DefaultValueFactory = _ => Profile.DefaultName,
        };
        var server = new Option<string>("--server")
        {
            HelpName = "URL",
            Description = "Play on the server at this address from now on; "
                + $"'{Profile.BuiltInServer}' goes back to the built-in one.",
        };
        var command = new RootCommand("Orbelle, an arithmetic and memory game for children.") { data, profile, server };
        command.SetAction(given => play(new(given.GetValue(data)!, given.GetValue(profile)!, given.GetValue(server))));
        try
        {
            var parsed = command.Parse(args);
            return parsed.Errors is [var first, ..]
                ? throw new LaunchException($"{first.Message} Try --help.")
                : parsed.Invoke(new() { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
        }
        catch (LaunchException problem)
        {
            errors.WriteLine($"Orbelle cannot start. {problem.Message}");
            return 1;
        }
    }
}
