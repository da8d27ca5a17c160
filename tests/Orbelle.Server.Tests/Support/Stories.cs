namespace Orbelle.Server.Tests;

/// <summary>
/// Tells a story of three players, A, B and S, and N, who is not signed in. Each line is a request, in order, that must
/// be allowed (+) or refused (-): a path alone reads, "path?text" asks for the children whose value equals the text (of
/// `Users`, whose "FullNameLow" does), "path=json" writes, and "&amp;" joins the parts of one atomic write; a line that
/// ends in "&amp;" goes on in the next. In JSON, ' stands for " and {long} for 200,000 letters; {A}, {B} and {S} stand
/// for the players' ids, and {A.Code} for the public code that the server gave A. The key "z" sorts after every push
/// key. A refused request, whether by a rule, a bound or the allowance, must leave the tree as it was.
/// </summary>
internal static class Stories
{
    public static async Task TellAsync(Engine engine, string story)
    {
        await using var site = await Site.StartAsync(engine);
        Dictionary<char, Player> cast = new()
        {
            ['A'] = await site.JoinAsync(),
            ['B'] = await site.JoinAsync(),
            ['S'] = await site.JoinAsync(),
            ['N'] = site.Connect(),
        };
        List<string> wrong = [];
        foreach (var line in story.Replace("&\n    ", "& ").Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var request = "ABS".Aggregate(
                line[4..].Replace('\'', '"').Replace("{long}", new string('x', 200_000)),
                (text, name) => text.Replace($"{{{name}}}", cast[name].Id)
                    .Replace($"{{{name}.Code}}", cast[name].Accounts.Current?.Code));
            var before = await site.StoredAsync("");
            var failure = await Player.FailureOf(Send(cast[line[0]], request));
            if (line[2] == '+'
                ? failure is not null
                : failure is not (FailureKind.Refused or FailureKind.Full or FailureKind.OutOfBounds)
                    || before != await site.StoredAsync(""))
            {
                wrong.Add($"{line}: {failure}");
            }
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    private static Task Send(Player player, string request) => request.Split('?') switch
    {
        _ when request.Contains('=') => player.WriteAsync(
            [.. request.Split(" & ").Select(part => part.Split('=')).Select(part => (part[0], Node.Parse(part[1])))]),
        [var path, var value] when path == "Users" =>
            player[path].OrderByChild("FullNameLow").EqualTo(value).GetAsync(),
        [var path, var value] => player[path].OrderByValue().EqualTo(value).GetAsync(),
        _ => player[request].GetAsync(),
    };
}
