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
        var heard = Player.Hear(ada[$"{question}/answer"]);
        await ada.SettleAsync();
        var file = Path.Combine(site.Folder, "answer.json");
        await File.WriteAllTextAsync(file, "\"لأن\"");

        Assert.Equal((0, "\"Why?\""), await RunAsync(site, "get", $"{question}/question"));
        Assert.Equal((0, ""), await RunAsync(site, "set", $"{question}/answer", "\"Because.\""));
        Assert.Equal((0, ""), await RunAsync(site, "set", $"/{question}/answer/", $"@{file}"));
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
        await ada[$"{question}/question"].SetAsync("Why not?");

        Assert.Equal("""{"answer":"Because.","question":"Why not?"}""", await site.StoredAsync(question));
    }

    [Fact]
    public async Task A_mistaken_command_says_what_is_wrong_and_changes_nothing()
    {
        await using var site = await Site.StartAsync();
        var before = await site.StoredAsync("");
        string[][] mistakes =
            [["set", "a", "{"], ["set", "a", "@missing"], ["get", "a//b"], ["gte", "a"], ["remove", "/"]];
        foreach (var mistake in mistakes)
        {
            Assert.True(await RunAsync(site, mistake) is (1, { Length: > 0 and < 200 }), string.Join(' ', mistake));
        }

        Assert.Equal(before, await site.StoredAsync(""));
    }

    [Fact]
    public async Task The_seed_fills_a_new_database_once()
    {
        await using var site = await Site.StartAsync();
        Assert.True((await site.Server.GetAsync("Avatars")).Exists);

        await site.Server.RemoveAsync("Avatars");
        await site.RestartAsync();

        Assert.False((await site.Server.GetAsync("Avatars")).Exists);
    }

    private static async Task<(int Status, string Printed)> RunAsync(Site site, params string[] arguments)
    {
        using var printed = new StringWriter();
        string[] data = site.Schema is { } schema ? ["--postgres", schema.Connection] : ["--data", site.Folder];
        var status = await CommandLine.RunAsync(
            [.. arguments, .. data],
            new InvocationConfiguration { Output = printed, Error = printed, ProcessTerminationTimeout = null });
        return (status, $"{printed}".Trim());
    }
}
