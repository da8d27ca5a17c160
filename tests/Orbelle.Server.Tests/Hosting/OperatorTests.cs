/*
 * Runs the server's command line inside the test process and checks its exit status, its output
 * and what became of the data. RunAsync issues a single command against the store that a site is
 * using, mostly while its server is running. ServeAsync gives a command line that should start a
 * server, or fail to, and returns once it has stopped. A status of 0 means success and 1 a mistake
 * in what was typed.
 */
using System.CommandLine;

namespace Orbelle.Server.Tests;

public sealed class OperatorTests
{
    [Theory, OnSqlite, OnPostgres]
    public async Task Support_is_answered_from_the_command_line_while_the_server_runs(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var ada = await site.JoinAsync();
        var question = $"Comments/{ada.Id}/q";
        await ada[$"{question}/question"].SetAsync("Why?");
        // Listening starts before there is an answer, so null is the first thing heard, and ada
        // settles before the command line writes.
        var heard = Player.Hear(ada[$"{question}/answer"]);
        await ada.SettleAsync();
        // Holds JSON in a script beyond ASCII, which must come through the file, the store and the
        // connection unchanged.
        var file = Path.Combine(site.Folder, "answer.json");
        await File.WriteAllTextAsync(file, "\"لأن\"");

        Assert.Equal((0, "\"Why?\""), await RunAsync(site, "get", $"{question}/question"));
        Assert.Equal((0, ""), await RunAsync(site, "set", $"{question}/answer", "\"Because.\""));
        // A slash at either end of the path is ignored, and @ takes the value from a file.
        Assert.Equal((0, ""), await RunAsync(site, "set", $"/{question}/answer/", $"@{file}"));
        // Removes the node above the answer, and the listener on the answer hears null for it.
        Assert.Equal((0, ""), await RunAsync(site, "remove", question));
        await ada.SettleAsync();

        Assert.Equal(["null", "\"Because.\"", "\"لأن\"", "null"], heard);
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task A_player_who_writes_after_the_command_line_keeps_what_it_wrote(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var ada = await site.JoinAsync();
        var question = $"Comments/{ada.Id}/q";
        await ada[$"{question}/question"].SetAsync("Why?");

        Assert.Equal((0, ""), await RunAsync(site, "set", $"{question}/answer", "\"Because.\""));
        // The running server did not make the write before this one. Its own write beside the
        // answer must leave that answer in place.
        await ada[$"{question}/question"].SetAsync("Why not?");

        Assert.Equal("""{"answer":"Because.","question":"Why not?"}""", await site.StoredAsync(question));
    }

    [Fact]
    public async Task A_mistaken_command_says_what_is_wrong_and_changes_nothing()
    {
        await using var site = await Site.StartAsync();
        // The empty path stands for the whole tree, so a change anywhere would show.
        var before = await site.StoredAsync("");
        // In order: JSON that breaks off, a file that is not there, a path with an empty step, an
        // unknown command and the removal of the whole tree.
        string[][] mistakes =
            [["set", "a", "{"], ["set", "a", "@missing"], ["get", "a//b"], ["gte", "a"], ["remove", "/"]];
        foreach (var mistake in mistakes)
        {
            // Status 1 with a short message, which leaves no room for a stack trace. The command
            // is given as the label, so a failure names it.
            Assert.True(await RunAsync(site, mistake) is (1, { Length: > 0 and < 200 }), string.Join(' ', mistake));
        }

        Assert.Equal(before, await site.StoredAsync(""));
    }

    [Fact]
    public async Task The_seed_fills_a_new_database_once()
    {
        await using var site = await Site.StartAsync();
        Assert.True((await site.Server.GetAsync("Avatars")).Exists);

        // After this the database lacks its seed but is no longer new, so the restart must not
        // fill it again.
        await site.Server.RemoveAsync("Avatars");
        await site.RestartAsync();

        Assert.False((await site.Server.GetAsync("Avatars")).Exists);
    }

    /// <summary>
    /// TAKEN and FILE are replaced by the address of a running server and the path of a plain file.
    /// The arguments are split at spaces, so no value here may contain one.
    /// </summary>
    [Theory]
    [InlineData("--dta d4", "no setting --dta")]
    [InlineData("--bogus", "no setting --bogus")]
    [InlineData("--Smtp:Host", "--Smtp:Host needs a value")]
    [InlineData("serve", "\"serve\" is not a command")]
    [InlineData("get Version --dta d4", "no setting --dta")]
    [InlineData("--WritesPerMinute many", "WritesPerMinute")]
    [InlineData("--WritesPerMinute -5", "WritesPerMinute takes a number above nought, such as 1200.")]
    [InlineData("--TreeBytesPerAccount 0", "TreeBytesPerAccount takes a number above nought")]
    [InlineData("--urls bogus", "Invalid url: 'bogus'")]
    [InlineData("--urls TAKEN", "address already in use")]
    [InlineData("--data FILE", "is a file, and the data needs a folder")]
    [InlineData("--PublicUrl school.example", "PublicUrl: school.example is not an address")]
    [InlineData("--Smtp:Hots mail.school.example", "no setting Smtp:Hots")]
    public async Task A_slip_on_the_command_line_serves_nothing_and_is_told_in_one_line(string arguments, string told)
    {
        await using var site = await Site.StartAsync();
        var file = Path.Combine(site.Folder, "notes.txt");
        await File.WriteAllTextAsync(file, "not a folder");
        string[] line = [.. arguments.Replace("TAKEN", $"{site.Server.Address}").Replace("FILE", file).Split(' ')];
        // Supplies a free port and an unused data folder unless the case names its own, so that
        // only the slip under test can stop the server.
        line = [.. line, .. line.Contains("--urls") ? [] : new[] { "--urls", "http://127.0.0.1:0" }];
        line = [.. line, .. line.Contains("--data") ? [] : new[] { "--data", Path.Combine(site.Folder, "data") }];

        var (status, printed, _) = await ServeAsync(line);

        Assert.Equal(1, status);
        // Output and errors are searched together, and all of it must be a single line.
        Assert.Contains(told, Assert.Single(printed.Split('\n')));
    }

    [Fact]
    public async Task A_server_that_cannot_start_logs_no_stack_of_it()
    {
        await using var site = await Site.StartAsync();
        // The data folder is a different one, so the address is the only thing in dispute. The
        // logging is the site's own, which is why site.Logged would show a stack trace.
        var taken = site.Options with { DataFolder = Path.Combine(site.Folder, "data"), Url = $"{site.Server.Address}" };

        await Assert.ThrowsAsync<IOException>(() => OrbelleServer.StartAsync(taken));

        Assert.DoesNotContain(site.Logged, line => line.Contains(" at ", StringComparison.Ordinal));
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task The_server_says_which_data_it_serves_and_warns_of_mail_links_that_lead_nowhere(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var data = Path.Combine(site.Folder, "data");
        // The password is added only as a marker to look for in the output.
        string[] storage = site.Schema is { } schema
            ? ["--postgres", schema.Connection + ";Password=kept-to-itself"]
            : ["--data", data];
        (string[] Line, string Said, bool Warned)[] starts = site.Schema is null
            ?
            [
                (["--urls", "http://127.0.0.1:0"], $"Serving a new database in {data}.", false),
                (["--urls", "http://0.0.0.0:0"], $"Serving the data in {data}.", true),
                (["--urls", "http://0.0.0.0:0", "--PublicUrl", "https://orbelle.school.example"], data, false),
            ]
            : [(["--urls", "http://[::]:0"], "Serving the PostgreSQL database postgres on ", true)];
        foreach (var (line, said, warned) in starts)
        {
            var (status, printed, errors) = await ServeAsync([.. line, .. storage]);

            Assert.Equal(0, status);
            Assert.Contains(said, printed);
            Assert.DoesNotContain("kept-to-itself", printed + errors);
            Assert.Equal(warned, errors.Contains("--PublicUrl", StringComparison.Ordinal));
        }
    }

    [Fact]
    public async Task Help_names_the_main_settings_and_where_the_others_are()
    {
        var (status, printed, _) = await ServeAsync(["--help"]);

        Assert.Equal(0, status);
        Assert.All(
            ["--urls", "--data", "--postgres", "--PublicUrl", "docs/hosting.md", "get", "set", "remove"],
            name => Assert.Contains(name, printed));
    }

    /// <summary>Runs the server until it has started, and stops it then.</summary>
    private static async Task<(int Status, string Printed, string Errors)> ServeAsync(string[] arguments)
    {
        using var printed = new StringWriter();
        using var errors = new StringWriter();
        // The token is cancelled beforehand, so a server that does start stops again and the call
        // returns. Without a termination timeout the library leaves the signals of the test
        // process alone.
        var status = await CommandLine.RunAsync(
            arguments,
            new InvocationConfiguration { Output = printed, Error = errors, ProcessTerminationTimeout = null },
            new CancellationToken(canceled: true));
        // Printed holds both streams, so a test need not know which one a message went to; Errors
        // is kept apart for the warnings.
        return (status, $"{printed}{errors}".Trim(), $"{errors}");
    }

    private static async Task<(int Status, string Printed)> RunAsync(Site site, params string[] arguments)
    {
        using var printed = new StringWriter();
        // Points the command at the store of the running site, by connection for PostgreSQL and by
        // folder otherwise.
        string[] data = site.Schema is { } schema ? ["--postgres", schema.Connection] : ["--data", site.Folder];
        var status = await CommandLine.RunAsync(
            [.. arguments, .. data],
            new InvocationConfiguration { Output = printed, Error = printed, ProcessTerminationTimeout = null });
        return (status, $"{printed}".Trim());
    }
}
