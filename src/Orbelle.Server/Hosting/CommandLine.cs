using System.CommandLine;
using System.Data.Common;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;

namespace Orbelle.Server;

/// <summary>The server as a program: it serves, or it reads or changes one node for an operator.</summary>
internal static class CommandLine
{
    /// <summary>The parser is kept from reading "@FILE" itself, as more arguments.</summary>
    public static Task<int> RunAsync(string[] arguments, InvocationConfiguration? console = null) =>
        Create().Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null }).InvokeAsync(console);

    private static RootCommand Create()
    {
        var path = new Argument<string>("path") { Description = "Keys joined by \"/\", such as Version/versions." };
        var json = new Argument<string>("json") { Description = "The value as JSON; @FILE reads it from a file." };
        var get = new Command("get", "Print a node as JSON.") { path };
        var set = new Command("set", "Replace a node.") { path, json };
        var remove = new Command("remove", "Remove a node and everything below it.") { path };
        get.SetAction(Operate(async (database, line) => Print(line, await database.GetAsync(PathIn(line)))));
        set.SetAction(Operate((database, line) =>
            database.SetJsonAsync(PathIn(line), Load(line.GetRequiredValue(json)))));
        remove.SetAction(Operate((database, line) => PathIn(line) == ""
            ? throw new ArgumentException("Name the node to remove; the whole tree cannot be.")
            : database.RemoveAsync(PathIn(line))));

        var root = new RootCommand(
            "Orbelle's server. Any other --Setting VALUE goes to the ASP.NET Core configuration.")
        {
            new Option<string>("--urls") { Description = "Where to listen, such as http://0.0.0.0:5080." },
            new Option<string>("--data") { Description = "The data folder. [default: orbelle-data]", Recursive = true },
            new Option<string>("--postgres")
            {
                Description = "Keep the data in PostgreSQL, by this connection string (or ORBELLE_POSTGRES).",
                Recursive = true,
            },
            get,
            set,
            remove,
        };
        root.TreatUnmatchedTokensAsErrors = false;
        root.SetAction((line, stop) => GuardAsync(line, () => ServeAsync(line, stop)));
        return root;

        string PathIn(ParseResult line) => line.GetRequiredValue(path).Trim('/');
    }

    private static async Task ServeAsync(ParseResult line, CancellationToken stop)
    {
        if (line.UnmatchedTokens is [var first, ..] && !first.StartsWith("--", StringComparison.Ordinal))
        {
            throw new ArgumentException($"\"{first}\" is not a command; see --help.");
        }

        // Watching the working folder for new settings would hear every write to a database inside it.
        var builder = WebApplication.CreateSlimBuilder(["--hostBuilder:reloadConfigOnChange=false", .. Settings(line)]);
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.Configuration.AddEnvironmentVariables("ORBELLE_").AddCommandLine(Settings(line));
        using var logging = LoggerFactory.Create(log =>
            log.AddConfiguration(builder.Configuration.GetSection("Logging")).AddConsole());
        await using var server = await OrbelleServer.StartAsync(
            Read(builder.Configuration) with { Logging = logging }, () => builder);
        await server.WaitForStopAsync(stop);
    }

    private static Func<ParseResult, CancellationToken, Task<int>> Operate(Func<Operator, ParseResult, Task> operate) =>
        (line, _) => GuardAsync(line, async () =>
        {
            var options = Read(new ConfigurationBuilder()
                .AddJsonFile(Path.GetFullPath("appsettings.json"), optional: true)
                .AddEnvironmentVariables("ORBELLE_")
                .AddCommandLine(Settings(line))
                .Build());
            if (string.IsNullOrEmpty(options.Postgres)
                && !File.Exists(Path.Combine(options.DataFolder, SqliteStorage.FileName)))
            {
                throw new ArgumentException(
                    $"There is no database in {options.DataFolder}; name its folder with --data.");
            }

            await using var database = await Operator.OpenAsync(options);
            await operate(database, line);
        });

    private static async Task<int> GuardAsync(ParseResult line, Func<Task> run)
    {
        try
        {
            await run();
            return 0;
        }
        catch (Exception e) when (e is RealtimeException or IOException or UnauthorizedAccessException or DbException
            or ArgumentException or InvalidOperationException or FormatException)
        {
            await line.InvocationConfiguration.Error.WriteLineAsync(e.Message);
            return 1;
        }
    }

    /// <summary>The options that were given, in the form that the configuration reads.</summary>
    private static string[] Settings(ParseResult line) =>
    [
        .. line.RootCommandResult.Command.Options.OfType<Option<string>>()
            .Where(option => line.GetValue(option) is not null)
            .Select(option => $"{option.Name}={line.GetValue(option)}"),
        .. line.UnmatchedTokens,
    ];

    private static ServerOptions Read(IConfiguration settings)
    {
        var options = new ServerOptions { DataFolder = Path.GetFullPath(settings["Data"] ?? "orbelle-data") };
        return options with
        {
            Postgres = settings["Postgres"],
            PublicUrl = settings["PublicUrl"] is { } address ? new Uri(address.TrimEnd('/') + "/") : null,
            Smtp = settings.GetSection("Smtp").Get<SmtpOptions>() ?? options.Smtp,
            AttemptsPerAddress = settings.GetValue(nameof(options.AttemptsPerAddress), options.AttemptsPerAddress),
            WritesPerMinute = settings.GetValue(nameof(options.WritesPerMinute), options.WritesPerMinute),
            SearchesPerMinute = settings.GetValue(nameof(options.SearchesPerMinute), options.SearchesPerMinute),
            UploadBytesPerAddress =
                settings.GetValue(nameof(options.UploadBytesPerAddress), options.UploadBytesPerAddress),
            TreeBytesPerAddress = settings.GetValue(nameof(options.TreeBytesPerAddress), options.TreeBytesPerAddress),
            BytesPerSecond = settings.GetValue(nameof(options.BytesPerSecond), options.BytesPerSecond),
            ConnectionsPerAccount =
                settings.GetValue(nameof(options.ConnectionsPerAccount), options.ConnectionsPerAccount),
            ConnectionsPerAddress =
                settings.GetValue(nameof(options.ConnectionsPerAddress), options.ConnectionsPerAddress),
            ConfirmEmail = settings.GetValue(nameof(options.ConfirmEmail), options.ConfirmEmail),
        };
    }

    private static string Load(string json) => json is ['@', .. var file] ? File.ReadAllText(file) : json;

    private static void Print(ParseResult line, Node value) => line.InvocationConfiguration.Output.WriteLine(
        JsonSerializer.Serialize(
            JsonElement.Parse(value.Json), new JsonSerializerOptions(Protocol.Json) { WriteIndented = true }));
}
