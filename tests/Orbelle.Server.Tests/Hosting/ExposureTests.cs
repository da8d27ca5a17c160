/*
 * Looks at a running server from outside, at its log, at its hub as a web page would reach it, and
 * at the rights on the files it writes. The log test replaces the site's server with one that logs
 * at the lowest level into a Recorder, then searches the collected lines for secrets. The hub test
 * sends requests with and without an Origin header. The file test has the server write every kind
 * of data and reads the mode of each path, and is skipped on Windows.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Runtime.Versioning;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Logging;

namespace Orbelle.Server.Tests;

/// <summary>What the server leaves where others could find it: its log, its socket and its files.</summary>
public sealed class ExposureTests
{
    private const string Email = "walsh@example.org";
    private const string Password = "seven times 8";

    [Fact]
    public async Task With_every_log_turned_up_no_password_or_token_is_written()
    {
        await using var site = await Site.StartAsync();
        // The louder server below takes over the same address and data, so the first must let go
        // of them.
        await site.Server.DisposeAsync();
        var logged = new ConcurrentQueue<string>();
        using var everything = LoggerFactory.Create(log => log.SetMinimumLevel(LogLevel.Trace)
            .AddProvider(new Recorder(logged)));
        // The level is set twice, in the factory above and in the web host's builder, so that the
        // framework's own categories are let through as well.
        var loud = site.Keep(await OrbelleServer.StartAsync(site.Options with { Logging = everything }, () =>
        {
            var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
            builder.WebHost.UseKestrelCore().UseUrls(site.Options.Url);
            builder.Logging.SetMinimumLevel(LogLevel.Trace).AddFilter("Microsoft", LogLevel.Trace);
            return builder;
        }));

        // Password and login travel by several routes here: signing up, signing in, an upload over
        // HTTP and a connection that is cut and restored.
        var teacher = site.Connect(loud);
        await teacher.Accounts.SignUpAsync(Email, Password);
        teacher.Accounts.SignOut();
        await teacher.Accounts.SignInAsync(Email, Password);
        await teacher.Client.Files.UploadAsync(FileKind.Picture, FileTests.Jpeg);
        await teacher.CutAsync();
        await teacher.RestoreAsync();
        await teacher[$"Users/{teacher.Id}/Age"].SetAsync(30);
        // Stopped before the log is read, so that the lines of its shutdown are searched too.
        await loud.DisposeAsync();

        // Shows that the low levels were really recorded; on an empty log the next check would
        // pass without proving anything.
        Assert.Contains(logged, line => line.StartsWith("Debug", StringComparison.Ordinal));
        Assert.DoesNotContain(logged, line => line.Contains(Password) || line.Contains(Node.Parse(
            teacher.Device.Login)["Token"].Text!) || line.Contains(teacher.Device.Key));
    }

    [Fact]
    public async Task A_web_page_cannot_reach_the_hub_though_the_game_can()
    {
        await using var site = await Site.StartAsync();
        using var page = new ClientWebSocket();
        // ClientWebSocket sends no Origin by itself, while a browser always adds one, so this
        // header makes the connection look like a page's.
        page.Options.SetRequestHeader("Origin", "https://games.example");
        var hub = new Uri($"ws://{site.Server.Address.Authority}/{Protocol.HubPath}");
        using var browser = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(site.Server.Address, Protocol.HubPath));
        // Browsers send the word null for pages without an origin of their own, such as a
        // sandboxed frame. It must not pass for a missing header.
        request.Headers.Add("Origin", "null");

        await Assert.ThrowsAsync<WebSocketException>(() => page.ConnectAsync(hub, default));
        Assert.Equal(HttpStatusCode.Forbidden, (await browser.SendAsync(request)).StatusCode);
        // The same HttpClient without the header is answered, and the game's own client reaches
        // the hub, so the refusals above are due to the Origin alone.
        Assert.Equal("ok", await browser.GetStringAsync(new Uri(site.Server.Address, "health")));
        await (await site.JoinAsync())["Version"].GetAsync();
    }

    [UnixFact, UnsupportedOSPlatform("windows")]
    public async Task Only_the_servers_own_user_can_read_its_data()
    {
        // A folder within the site's own, so that the rights checked on it are those the server
        // gives.
        await using var site = await Site.StartAsync(change: options =>
            options with { DataFolder = Path.Combine(options.DataFolder, "data") });
        var teacher = site.Connect();
        await teacher.Accounts.SignUpAsync(Email, Password);
        // The message and the picture bring the mail and files folders into being. The server is
        // still running when the folder is listed, because SQLite removes its wal and shm files
        // when the last connection closes cleanly.
        await teacher.Accounts.SendVerificationAsync();
        await teacher.Client.Files.UploadAsync(FileKind.Picture, FileTests.Jpeg);

        var made = Directory.GetFileSystemEntries(site.Options.DataFolder, "*", SearchOption.AllDirectories);
        // The expected names come first and must all be among those found; further entries are
        // allowed.
        Assert.Superset(
            new HashSet<string?> { "orbelle.db", "orbelle.db-wal", "orbelle.db-shm", "files", "mail" },
            made.Select(Path.GetFileName).ToHashSet());
        var others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        // Any right of the group or of others fails: 0600 leaves 0 under this mask, while 0644
        // leaves 0044. The path is compared along with the mode so that a failure names it.
        Assert.All(
            [site.Options.DataFolder, .. made],
            path => Assert.Equal((path, (UnixFileMode)0), (path, File.GetUnixFileMode(path) & others)));
    }

    /// <summary>A test of the rights of files, which Windows expresses otherwise.</summary>
    private sealed class UnixFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run.
        /// </summary>
        public UnixFactAttribute() => Skip = OperatingSystem.IsWindows() ? "Windows guards files otherwise." : null;
    }

    /// <summary>
    /// One object is both provider and logger, so all categories end up in one queue. The queue is
    /// concurrent because the server logs from several threads.
    /// </summary>
    private sealed class Recorder(ConcurrentQueue<string> logged) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// The level goes first in the line, which the test relies on to find the Debug lines.
        /// </summary>
        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter) => logged.Enqueue($"{logLevel}: {formatter(state, exception)}");

        public void Dispose()
        {
        }
    }
}
