/*
 * Turns a command line into either a running server or one operation on a stored node. RunAsync
 * parses the arguments against the tree of commands from Create; the root's action leads to
 * ServeAsync, and get, set and remove lead through Operate to a database opened for that one
 * operation. Both ways lay the same settings over each other, turn them into ServerOptions with
 * Read, and only then call RefuseUnknown, which judges the arguments by the keys that Read asked
 * for. GuardAsync surrounds both and makes the exit code: 0 when the work ends normally, 1 with a
 * message on the error output when an expected exception ends it.
 */
using System.CommandLine;
using System.Data.Common;
using System.Net;
using System.Numerics;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Primitives;

namespace Orbelle.Server;

/// <summary>The server as a program: it serves, or it reads or changes one node for an operator.</summary>
internal static class CommandLine
{
    /// <summary>The framework's own settings that the command line may give, each with everything below it.</summary>
    private static readonly string[] FrameworkSettings =
        ["Urls", "Kestrel", "Logging", "Environment", "ForwardedHeaders_Enabled"];

    /// <summary>The parser is kept from reading "@FILE" itself, as more arguments.</summary>
    /// <param name="stop">Ends the serving, as Ctrl+C does.</param>
    public static Task<int> RunAsync(
        string[] arguments, InvocationConfiguration? console = null, CancellationToken stop = default) =>
        Create().Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null })
            .InvokeAsync(console, stop);

    private static RootCommand Create()
    {
        // The three commands share this one argument object, so PathIn can read the path without
        // knowing which of them was given.
        var path = new Argument<string>("path") { Description = "Keys joined by \"/\", such as Version/versions." };
        var json = new Argument<string>("json") { Description = "The value as JSON; @FILE reads it from a file." };
        var get = new Command("get", "Print a node as JSON.") { path };
        var set = new Command("set", "Replace a node.") { path, json };
        var remove = new Command("remove", "Remove a node and everything below it.") { path };
        get.SetAction(Operate(async (database, line) => Print(line, await database.GetAsync(PathIn(line)))));
        set.SetAction(Operate((database, line) =>
            database.SetJsonAsync(PathIn(line), Load(line.GetRequiredValue(json)))));
        // The path is compared after PathIn has trimmed it, so "/" is refused here just as an
        // empty path is.
        remove.SetAction(Operate((database, line) => PathIn(line) == ""
            ? throw new ArgumentException("Name the node to remove; the whole tree cannot be.")
            : database.RemoveAsync(PathIn(line))));

        // The name of each option doubles as a configuration key: Settings writes "--data=x",
        // which the configuration reads as "data" and finds again as "Data", since its keys ignore
        // case. Settings gathers only options of type string, so one of another type would be
        // parsed but never reach Read. The recursive options are also accepted after get, set and
        // remove.
        var root = new RootCommand(
            "Orbelle's server. The settings below are the main ones; docs/hosting.md lists the others, such as "
            + "--Smtp:Host and --ConfirmEmail, which are given in the same way or in the environment as ORBELLE_NAME.")
        {
            new Option<string>("--urls") { Description = "Where to listen, such as http://0.0.0.0:5080." },
            new Option<string>("--PublicUrl")
            {
                Description = "The address that players use, for the links in mails. [default: the first of --urls]",
            },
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
        // Settings such as --Smtp:Host are not declared as options, so the parser must let them
        // through as unmatched tokens. Settings passes them on to the configuration, and
        // RefuseUnknown does the checking that is switched off here.
        root.TreatUnmatchedTokensAsErrors = false;
        root.SetAction((line, stop) => GuardAsync(line, () => ServeAsync(line, stop)));
        return root;

        // Slashes are dropped at both ends only: "/Version/versions/" becomes "Version/versions",
        // and "/" becomes the empty path.
        string PathIn(ParseResult line) => line.GetRequiredValue(path).Trim('/');
    }

    private static async Task ServeAsync(ParseResult line, CancellationToken stop)
    {
        // Watching the working folder for new settings would hear every write to a database inside it.
        var builder = WebApplication.CreateSlimBuilder(["--hostBuilder:reloadConfigOnChange=false", .. Settings(line)]);
        builder.WebHost.UseKestrelHttpsConfiguration();
        // A source added later wins over an earlier one. The command line is therefore added a
        // second time, after the environment; otherwise ORBELLE_DATA would override a --data given
        // by hand.
        builder.Configuration.AddEnvironmentVariables("ORBELLE_").AddCommandLine(Settings(line));
        var asked = new AskedSettings(builder.Configuration);
        var options = Read(asked);
        // This has to follow Read, because asked.Keys is filled by the reading itself; before it,
        // the set is empty and the server's own settings would be refused.
        RefuseUnknown(line, asked.Keys);
        // Looked up before the server starts, so that the message tells how the folder was found.
        // A database file of zero length counts as new, like a missing one; with PostgreSQL the
        // answer is false and Serving does not use it.
        var isNew = options.Postgres is not { Length: > 0 }
            && !(new FileInfo(Path.Combine(options.DataFolder, SqliteStorage.FileName)) is { Exists: true, Length: > 0 });

        // Declared before the server and so disposed after it, which lets the server log until it
        // has shut down.
        using var logging = LoggerFactory.Create(log =>
            log.AddConfiguration(builder.Configuration.GetSection("Logging")).AddConsole());
        await using var server = await OrbelleServer.StartAsync(options with { Logging = logging }, () => builder);
        var console = line.InvocationConfiguration;
        await console.Output.WriteLineAsync(Serving(options, isNew));
        if (options.PublicUrl is null && IsEveryAddress(server.Address))
        {
            await console.Error.WriteLineAsync(
                $"Warning: without --PublicUrl, the link in a verification mail leads to {server.Address}, which no "
                + $"player can open. Set --PublicUrl to the address that players use, such as {server.Address.Scheme}"
                + $"://HOST:{server.Address.Port}.");
        }

        await server.WaitForStopAsync(stop);
    }

    /// <summary>
    /// Refuses the settings that the server would not read, so that a slip such as --dta starts no server on an
    /// empty database of its own.
    /// </summary>
    private static void RefuseUnknown(ParseResult line, IReadOnlySet<string> known)
    {
        // The tokens are walked as settings with their values, either "--name=value" in one token
        // or "--name value" in two. The value in a second token is skipped without being looked
        // at.
        var (tokens, isRoot) = (line.UnmatchedTokens, line.CommandResult.Command is RootCommand);
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            // A token that stands where a name is due must have something after its two dashes.
            // Only the first one on the root can be a mistyped command, as in "gte Version";
            // elsewhere it is a stray value, such as the "b" in "--data=a --Smtp:Host=h b".
            if (!token.StartsWith("--", StringComparison.Ordinal) || token.Length == 2)
            {
                throw new ArgumentException(i == 0 && isRoot
                    ? $"\"{token}\" is not a command; see --help."
                    : $"\"{token}\" is neither a setting nor the value of one; see --help.");
            }

            var name = token[2..].Split('=', 2)[0];
            // A known name also admits everything below it, but only after a colon: "Smtp" admits
            // "Smtp:Host" and not "Smtpx". The names below Smtp are checked by the method Smtp,
            // which Read has called by then.
            if (!known.Concat(FrameworkSettings).Any(setting => name.Equals(setting, StringComparison.OrdinalIgnoreCase)
                || name.StartsWith(setting + ":", StringComparison.OrdinalIgnoreCase)))
            {
                throw new ArgumentException($"The server has no setting --{name}; see --help.");
            }

            // Without "=", the index moves on to the value here and the loop then steps past it.
            // For "--Smtp:Host mail --ConfirmEmail" it goes from 0 to 1, then to 2, and then to 3,
            // which is the count, so the last name lacks its value.
            if (!token.Contains('=', StringComparison.Ordinal) && ++i == tokens.Count)
            {
                throw new ArgumentException($"--{name} needs a value.");
            }
        }
    }

    /// <summary>Names the data, but none of the secrets that a connection string may hold.</summary>
    private static string Serving(ServerOptions options, bool isNew)
    {
        if (options.Postgres is not { Length: > 0 } postgres)
        {
            return isNew
                ? $"Serving a new database in {options.DataFolder}."
                : $"Serving the data in {options.DataFolder}.";
        }

        var connection = new DbConnectionStringBuilder { ConnectionString = postgres };
        // A part that the connection string leaves out is replaced by the usual words:
        // "Host=db;Password=x" gives "Serving the PostgreSQL database of its user on db."
        string Part(string name, string usual) => connection.TryGetValue(name, out var value) ? $"{value}" : usual;
        return $"Serving the PostgreSQL database {Part("Database", "of its user")} on {Part("Host", "localhost")}.";
    }

    private static bool IsEveryAddress(Uri address) =>
        IPAddress.TryParse(address.Host, out var host) && (host.Equals(IPAddress.Any) || host.Equals(IPAddress.IPv6Any));

    private static Func<ParseResult, CancellationToken, Task<int>> Operate(Func<Operator, ParseResult, Task> operate) =>
        (line, _) => GuardAsync(line, async () =>
        {
            // Later sources win here too: the file, then the environment, then the command line.
            // The full path ties the file to the working folder; a relative one would be looked
            // for beside the program.
            var asked = new AskedSettings(new ConfigurationBuilder()
                .AddJsonFile(Path.GetFullPath("appsettings.json"), optional: true)
                .AddEnvironmentVariables("ORBELLE_")
                .AddCommandLine(Settings(line))
                .Build());
            var options = Read(asked);
            RefuseUnknown(line, asked.Keys);
            // Checked before opening, so that a mistyped folder ends in a message naming it and
            // the operation is not tried there.
            if (string.IsNullOrEmpty(options.Postgres)
                && !File.Exists(Path.Combine(options.DataFolder, SqliteStorage.FileName)))
            {
                throw new ArgumentException(
                    $"There is no database in {options.DataFolder}; name its folder with --data.");
            }

            // The database is disposed inside the guarded work, so a listed exception while
            // closing it also gives exit code 1.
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
        // A relative folder is resolved against the working folder. Every setting must be read
        // through the object passed in, since RefuseUnknown accepts only what was asked for here
        // and the framework's own; one that is added to ServerOptions but not read here is refused
        // on the command line.
        var options = new ServerOptions { DataFolder = Path.GetFullPath(settings["Data"] ?? "orbelle-data") };
        return options with
        {
            Postgres = settings["Postgres"],
            PublicUrl = settings["PublicUrl"] is { } address ? PublicUrl(address) : null,
            Smtp = Smtp(settings.GetSection("Smtp")) ?? options.Smtp,
            AttemptsPerAddress = Positive(settings, nameof(options.AttemptsPerAddress), options.AttemptsPerAddress),
            WritesPerMinute = Positive(settings, nameof(options.WritesPerMinute), options.WritesPerMinute),
            SearchesPerMinute = Positive(settings, nameof(options.SearchesPerMinute), options.SearchesPerMinute),
            UploadBytesPerAddress =
                Positive(settings, nameof(options.UploadBytesPerAddress), options.UploadBytesPerAddress),
            TreeBytesPerAddress = Positive(settings, nameof(options.TreeBytesPerAddress), options.TreeBytesPerAddress),
            TreeBytesPerAccount = Positive(settings, nameof(options.TreeBytesPerAccount), options.TreeBytesPerAccount),
            ReservedBytesPerAccount =
                Positive(settings, nameof(options.ReservedBytesPerAccount), options.ReservedBytesPerAccount),
            BytesPerSecond = Positive(settings, nameof(options.BytesPerSecond), options.BytesPerSecond),
            ConnectionsPerAccount =
                Positive(settings, nameof(options.ConnectionsPerAccount), options.ConnectionsPerAccount),
            ConnectionsPerAddress =
                Positive(settings, nameof(options.ConnectionsPerAddress), options.ConnectionsPerAddress),
            SchoolNetworks = [.. Networks(settings.GetSection(nameof(options.SchoolNetworks)))],
            ConfirmEmail = settings.GetValue(nameof(options.ConfirmEmail), options.ConfirmEmail),
        };
    }

    /// <summary>A count or an amount of an allowance, where nought or less would refuse every player.</summary>
    private static T Positive<T>(IConfiguration settings, string name, T usual)
        where T : struct, INumber<T> => settings.GetValue(name, usual) is var value && value > T.Zero
        ? value
        : throw new FormatException($"{name} takes a number above nought, such as {usual}.");

    /// <summary>
    /// The path must end in exactly one slash, because Verification resolves "verify?code=..."
    /// against it: with "/play/" the link leads to "/play/verify", while with "/play" the last
    /// segment would be replaced.
    /// </summary>
    private static Uri PublicUrl(string address) =>
        Uri.TryCreate(address.TrimEnd('/') + "/", UriKind.Absolute, out var url) && url.Scheme is "http" or "https"
            ? url
            : throw new FormatException($"PublicUrl: {address} is not an address that players can open, such as "
                + "https://orbelle.school.example.");

    /// <summary>The mail server's settings, of which a misspelled one would leave the mails unsent.</summary>
    private static SmtpOptions? Smtp(IConfigurationSection section)
    {
        // A property added to SmtpOptions must be listed here as well, or giving it is refused as
        // unknown.
        string[] known =
        [
            nameof(SmtpOptions.Host), nameof(SmtpOptions.Port), nameof(SmtpOptions.User), nameof(SmtpOptions.Password),
            nameof(SmtpOptions.From),
        ];
        var unknown = section.GetChildren()
            .FirstOrDefault(setting => !known.Contains(setting.Key, StringComparer.OrdinalIgnoreCase));
        if (unknown is not null)
        {
            throw new ArgumentException($"The server has no setting Smtp:{unknown.Key}; see docs/hosting.md.");
        }

        // Null when the section is absent, upon which Read keeps the default of ServerOptions.
        return section.Get<SmtpOptions>();
    }

    /// <summary>The configuration, noting each setting that the server asks it for.</summary>
    private sealed class AskedSettings(IConfiguration settings) : IConfiguration
    {
        public HashSet<string> Keys { get; } = new(StringComparer.OrdinalIgnoreCase);

        public string? this[string key]
        {
            get
            {
                Keys.Add(key);
                return settings[key];
            }
            set => settings[key] = value;
        }

        /// <summary>
        /// GetValue also comes through here, so the numbers that Positive reads are noted like
        /// those read by the indexer. Only the section's own name is noted, not the keys below it.
        /// </summary>
        public IConfigurationSection GetSection(string key)
        {
            Keys.Add(key);
            return settings.GetSection(key);
        }

        public IEnumerable<IConfigurationSection> GetChildren() => settings.GetChildren();

        public IChangeToken GetReloadToken() => settings.GetReloadToken();
    }

    /// <summary>Ranges separated by commas, as on the command line, or a list of them, as in a settings file.</summary>
    private static IEnumerable<IPNetwork> Networks(IConfigurationSection section) =>
        section.GetChildren().Select(child => child.Value ?? "").Append(section.Value ?? "")
        .SelectMany(ranges => ranges.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        .Select(range => IPNetwork.TryParse(range, out var network) ? network
            : throw new FormatException($"{section.Key}: {range} is not a network, such as 203.0.113.0/24."));

    /// <summary>
    /// JSON cannot begin with "@", so no value is mistaken for a file name. This relies on RunAsync
    /// keeping the parser from expanding such an argument first.
    /// </summary>
    private static string Load(string json) => json is ['@', .. var file] ? File.ReadAllText(file) : json;

    /// <summary>
    /// The indenting is set on a copy of Protocol.Json, because the hub's messages use those
    /// options too. The text goes to the output of the invocation, so a caller that passes its own
    /// console to RunAsync receives it.
    /// </summary>
    private static void Print(ParseResult line, Node value) => line.InvocationConfiguration.Output.WriteLine(
        JsonSerializer.Serialize(
            JsonElement.Parse(value.Json), new JsonSerializerOptions(Protocol.Json) { WriteIndented = true }));
}
