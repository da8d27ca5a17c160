/*
 * Covers what happens before the game's window opens: reading the command line, opening a profile
 * and starting the log. CommandLine.Run parses the arguments, hands the options to a callback and
 * turns a failure into an exit code and one line of text. A profile is held for as long as it is
 * open and remembers the server it last used. All tests work in a temporary folder that is removed
 * afterwards.
 */
using Microsoft.Extensions.Logging;

namespace Orbelle.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("orbelle-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Theory]
    [InlineData("--colour", "--colour")]
    [InlineData("--profile", "--profile")]
    [InlineData("--profile ../other", "profile's name")]
    [InlineData("--server ftp://school.example", "http://")]
    [InlineData("--profile maya", "'maya' is open in another window")]
    [InlineData("--profile blocked", "cannot be written")]
    public void What_stops_the_start_is_said_in_one_line(string arguments, string expected)
    {
        // Opening maya serves two cases: it keeps that profile in use, and it creates the
        // "profiles" folder that the next line writes into.
        using var open = Profile.Open(new(data, "maya", null));
        File.WriteAllText(Path.Combine(data, "profiles", "blocked"), "a file where the folder should be");
        var errors = new StringWriter();

        var exit = CommandLine.Run(
            ["--data", data, .. arguments.Split(' ')],
            options => Profile.Open(options).Dispose(),
            TextWriter.Null,
            errors);

        Assert.NotEqual(0, exit);
        Assert.Contains(expected, Assert.Single(errors.ToString().Trim().Split('\n')));
    }

    [Fact]
    public void Help_explains_the_options_without_starting()
    {
        var output = new StringWriter();

        // The callback fails the test if it is reached, so help has to return 0 before anything
        // starts.
        Assert.Equal(0, CommandLine.Run(["--help"], _ => Assert.Fail("It started."), output, TextWriter.Null));
        Assert.All(["--data", "--profile", "--server"], option => Assert.Contains(option, output.ToString()));
    }

    [Fact]
    public void A_profile_remembers_its_server_and_finds_its_own_progress_again_on_the_way_back()
    {
        var home = Visit("maya", null);
        var school = Visit("maya", "https://school.example/orbelle");

        Assert.Null(home.Server);
        // The address gains a closing slash. Without it, a relative address would replace
        // "orbelle" instead of being added below it.
        Assert.Equal(new Uri("https://school.example/orbelle/"), school.Server);
        Assert.NotEqual(home.Folder, school.Folder);
        // A mistyped server must be refused before it is remembered: the next visit names no
        // server and still gets the school.
        Assert.Throws<LaunchException>(() => Visit("maya", "mistyped"));
        Assert.Equal(school, Visit("maya", null));
        Assert.Null(Visit("theo", null).Server);
        // Naming the built-in server is the way back, since leaving the server out means the last
        // one used. The last visit shows that this choice is remembered too.
        Assert.Equal(home, Visit("maya", Profile.BuiltInServer));
        Assert.Equal(home, Visit("maya", null));
    }

    [Fact]
    public void The_log_keeps_the_run_before_and_cannot_fill_the_disk()
    {
        Write("first run", 1);
        Write("second run", 1);
        Assert.Contains("first run", File.ReadAllText(Path.Combine(data, "log.previous.txt")));
        Assert.Contains("second run", File.ReadAllText(Path.Combine(data, "log.txt")));

        // This offers 100 × 100,000 characters, about 10 MB, while the two logs together may take
        // 5 MB.
        Write(new string('x', 100_000), 100);
        Assert.InRange(new DirectoryInfo(data).GetFiles().Sum(file => file.Length), 1, 5_000_000);

        void Write(string line, int times)
        {
            // Each call opens and closes a log of its own and so counts as one run, which moves
            // the log before it to log.previous.txt.
            using var log = new LogFile(data);
            for (var i = 0; i < times; i++)
            {
                log.LogWarning("{Line}", line);
            }
        }
    }

    private (Uri? Server, string Folder) Visit(string name, string? server)
    {
        // The profile is closed again before returning, or the next visit to the same name would
        // find it in use.
        using var profile = Profile.Open(new(data, name, server));
        return (profile.Server, profile.GameFolder);
    }
}
