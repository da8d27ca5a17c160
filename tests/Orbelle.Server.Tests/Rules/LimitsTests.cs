namespace Orbelle.Server.Tests;

/// <summary>
/// The sizes, quotas and rates that keep one account from exhausting the server for the others. See
/// <see cref="Stories"/> for how a line of the story reads; {long} is 200,000 letters.
/// </summary>
public sealed class LimitsTests
{
    private const string Story = """
        S + Users/{S}/a='{long}'
        S + Users/{S}/b='{long}'
        S + Users/{S}/c='{long}'
        S + Users/{S}/d='{long}'
        S + Users/{S}/e='{long}'
        S - Users/{S}/f='{long}'
        S + Users/{S}/a=null
        S + Users/{S}/f='{long}'
        B + Users/{B}={'FullName':'Bob'}
        A + UserRequestedFriends/{B}/List/{A}=0 & UserPendingFriends/{A}/List/{B}=0
        B + UserRequestedFriends/{B}/List/{A}=null & UserPendingFriends/{A}/List/{B}=null &
            UserFriends/{A}/List/{B}=0 & UserFriends/{B}/List/{A}=0
        A + friendsgames/{A}{B}/questions={'questions':[{'a':1}]}
        A - friendsgames/{A}{B}/questions={'questions':['{long}']}
        A - friendsgames/{A}{B}={'questions':{'questions':['{long}']}}
        S - UserMessagesList/{S}={'z':'{A}-{S}'}
        S + Comments/{S}/q={'question':'Where are my stars?','answer':'','isAnswered':false}
        S - Comments/{S}/r={'question':'{long}','answer':'','isAnswered':false}
        S - AddedSchools/Wales/k={'adminID':'{S}','name':'{long}'}
        S - allschools/Wales/k={'adminID':'{S}','name':'{long}'}
        S - Holdings/{S}/tree=0
        S - Holdings/{S}
        """;

    /// <summary>
    /// Every text of a challenge and of a post is held to what the editors let a player type; {d80} is a text of 80
    /// letters, and a challenge is written as (description, questions, question, option, options, right option).
    /// </summary>
    private static readonly string Texts = $$"""
        S + Challanges/isPublic/{S}/_a={{Challenge(80, 50, 160, 60, 4, 60)}}
        S - Challanges/isPublic/{S}/_b={{Challenge(81, 5, 10, 10, 4, 10)}}
        S - Challanges/isPublic/{S}/_c={{Challenge(10, 51, 10, 10, 4, 10)}}
        S - Challanges/isPublic/{S}/_d={{Challenge(10, 5, 161, 10, 4, 10)}}
        S - Challanges/isPublic/{S}/_e={{Challenge(10, 5, 10, 61, 4, 10)}}
        S - Challanges/isPublic/{S}/_f={{Challenge(10, 5, 10, 10, 5, 10)}}
        S - Challanges/isPublic/{S}/_g={{Challenge(10, 5, 10, 10, 4, 61)}}
        S - Challanges/isPublic/{S}/_a/description={'text':'{{new string('d', 80)}}'}
        S - Challanges/isPublic/{S}/_a/questions/0/question='{{new string('q', 161)}}'
        S + Challanges/isPublic/{S}/_a/questions/0/question='{{new string('q', 16)}}'
        S + Challanges/isPrivate/{S}/_a={{Challenge(80, 50, 160, 60, 4, 60)}}
        S - Challanges/isPrivate/{S}/_b={{Challenge(81, 5, 10, 10, 4, 10)}}
        S + AllPosts/a={'OwnerID':'{S}','ToUserID':'{S}','BodyTXT':'{{new string('p', 500)}}'}
        S - AllPosts/b={'OwnerID':'{S}','ToUserID':'{S}','BodyTXT':'{{new string('p', 501)}}'}
        S - AllPosts/a/BodyTXT='{{new string('p', 501)}}'
        """;

    /// <summary>About twenty of these fill the whole allowance of an account.</summary>
    private static readonly string Large = new('x', 3 << 19);

    [Theory, OnSqlite, OnPostgres]
    public Task Records_that_others_read_are_bounded_and_the_counts_are_nobodys_to_touch(Engine engine) =>
        Stories.TellAsync(engine, Story);

    [Theory, OnSqlite, OnPostgres]
    public Task Challenges_and_posts_hold_only_what_the_editors_let_a_player_write(Engine engine) =>
        Stories.TellAsync(engine, Texts);

    /// <summary>
    /// Authors whose public challenges together are more than one request may read, as those of an earlier version
    /// may be: the read answers the authors that fit, each whole, rather than fail for every player.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task The_public_challenges_answer_the_authors_that_fit_however_much_they_published(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var description = new string('d', 500 << 10);
        for (var author = 0; author < 33; author++)
        {
            var challenges = Node.Absent.With("name", $"Author {author}")
                .With("_one", Node.Absent.With("description", description)).With("_two", Node.Parse("""{"stars":1}"""));
            await site.Server.SetAsync($"Challanges/isPublic/a{author:D2}", challenges);
        }

        await site.Server.SetAsync("Challanges/isPublic/views", 7);
        var authors = (await (await site.JoinAsync())["Challanges/isPublic"].GetAsync()).Children;

        Assert.InRange(authors.Count, 20, 32);
        Assert.Equal(
            Enumerable.Range(0, authors.Count).Select(author => $"a{author:D2}"), authors.Select(author => author.Key));
        Assert.All(authors, author =>
            Assert.Equal((description, 1), (author["_one"]["description"].Text, author["_two"]["stars"].Integer)));
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task An_account_keeps_only_so_much_in_the_tree_and_may_always_make_room(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (eve, ada) = (await site.JoinAsync(), await site.JoinAsync());
        var (written, refusal) = (0, (RealtimeException?)null);
        while ((refusal = await Refusal(eve[$"Clicks/{eve.Id}/k{written}"].SetAsync(Large))) is null
            || refusal.Message == Allowances.SavedTooMuch().Message)
        {
            // What one account may add in ten minutes is less than it may keep.
            if (refusal is null)
            {
                written++;
            }
            else
            {
                site.Clock.Advance(TimeSpan.FromMinutes(10));
            }
        }

        Assert.Equal((FailureKind.Full, Allowances.TreeIsFull().Message), (refusal.Kind, refusal.Message));
        Assert.InRange(written * (long)Large.Length, Allowances.TreeBytes - (2 * Large.Length), Allowances.TreeBytes);
        Assert.False((await site.Server.GetAsync($"Clicks/{eve.Id}/k{written}")).Exists);
        await eve[$"Clicks/{eve.Id}/k0"].RemoveAsync();
        await eve[$"Clicks/{eve.Id}/k{written}"].SetAsync(Large);
        await ada[$"Clicks/{ada.Id}/k0"].SetAsync(Large);
    }

    /// <summary>Each value of the write has a row of its own, whose long key would otherwise cost next to nothing.</summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task The_keys_of_what_an_account_keeps_count_against_its_allowance(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var eve = await site.JoinAsync();
        string[] keys = [.. Enumerable.Range(0, 512).Select(n => $"{n}{new string('k', 700)}")];
        await eve.WriteAsync([.. keys.Select(key => ($"Clicks/{eve.Id}/{key}", (Node)0L))]);

        var charged = (await site.Server.GetAsync($"Holdings/{eve.Id}/tree")).Number;
        Assert.InRange(charged ?? 0, keys.Sum(key => $"Clicks/{eve.Id}/{key}".Length), double.MaxValue);
    }

    /// <summary>The journeys of the game play under the same limit: its busiest minute writes some 200 times.</summary>
    [Fact]
    public async Task Writes_faster_than_any_game_are_refused_with_the_reason_until_the_minute_is_over()
    {
        await using var site = await Site.StartAsync();
        var eve = await site.JoinAsync();
        var counter = eve[$"Clicks/{eve.Id}/NAV_Play"];

        await Task.WhenAll(Enumerable.Range(1, Allowances.WritesPerMinute).Select(n => counter.SetAsync(n)));
        var refusal = await Refusal(counter.SetAsync(0));
        site.Clock.Advance(TimeSpan.FromMinutes(1));
        await counter.SetAsync(-1);

        Assert.Equal((FailureKind.Busy, Allowances.TooFast().Message), (refusal?.Kind, refusal?.Message));
        Assert.Equal(-1, (await site.Server.GetAsync($"Clicks/{eve.Id}/NAV_Play")).Number);
    }

    /// <summary>Trying every beginning of a code, one after another, would list every player.</summary>
    [Fact]
    public async Task Searches_faster_than_anyone_types_are_refused_until_the_minute_is_over_and_other_reads_go_on()
    {
        await using var site = await Site.StartAsync();
        var (eve, ada) = (await site.JoinAsync(), await site.JoinAsync());
        var search = eve["Users"].OrderByChild("ID").StartAt("A").EndAt("A\U0010FFFF");

        await Task.WhenAll(Enumerable.Range(0, Allowances.SearchesPerMinute).Select(_ => search.GetAsync()));
        var refusal = await Refusal(search.GetAsync());
        await eve[$"Clicks/{eve.Id}"].GetAsync();
        await ada["Users"].OrderByChild("Points").Last(10).GetAsync();
        site.Clock.Advance(TimeSpan.FromMinutes(1));
        await search.GetAsync();

        Assert.Equal((FailureKind.Busy, Allowances.SearchesTooFast().Message), (refusal?.Kind, refusal?.Message));
    }

    /// <summary>Some twenty records as large as the bound lets through are more than one request may read.</summary>
    [Fact]
    public async Task A_search_among_large_records_answers_the_first_that_fit_and_leaves_the_other_searches_whole()
    {
        await using var site = await Site.StartAsync();
        var player = await site.JoinAsync();
        var statistic = new string('x', 900 << 10);
        await site.Server.SetAsync("Users", Node.Of(Enumerable.Range(100, 30)
            .Select(n => KeyValuePair.Create($"u{n}", Node.Absent.With("FullNameLow", $"kim {n}").With("Points", n)
                .With("Statistic", statistic)))
            .Append(KeyValuePair.Create("kin", Node.Absent.With("FullNameLow", "kin").With("Points", 1)))));

        var kim = await player["Users"].OrderByChild("FullNameLow").StartAt("kim").EndAt("kim\U0010FFFF").GetAsync();
        var kin = await player["Users"].OrderByChild("FullNameLow").StartAt("kin").EndAt("kin\U0010FFFF").GetAsync();
        var best = await player["Users"].OrderByChild("Points").Last(10).GetAsync();

        Assert.InRange(kim.Children.Count, 10, 29);
        Assert.Equal(
            Enumerable.Range(100, kim.Children.Count).Select(n => $"u{n}"), kim.Children.Select(child => child.Key));
        Assert.Equal(["kin"], kin.Children.Select(child => child.Key));
        Assert.Equal(Enumerable.Range(120, 10).Select(n => $"u{n}"), best.Children.Select(child => child.Key));
    }

    private static string Challenge(int description, int questions, int question, int option, int options, int right)
    {
        var answer = $"{{'answer':'{new string('o', option)}'}}";
        var asked = $"{{'question':'{new string('q', question)}','correctAnswer':'{new string('r', right)}',"
            + $"'Answers':[{string.Join(',', Enumerable.Repeat(answer, options))}]}}";
        return $"{{'description':'{new string('d', description)}','subject':'','isPublic':true,"
            + $"'questions':[{string.Join(',', Enumerable.Repeat(asked, questions))}]}}";
    }

    private static async Task<RealtimeException?> Refusal(Task request) =>
        await Record.ExceptionAsync(() => request) is { } e ? Assert.IsType<RealtimeException>(e) : null;
}
