/*
 * Sends a live test server malformed, forbidden, oversized and flooding traffic, and checks that
 * it is refused or its connection ended while stored data and other players are unaffected.
 * RawClient speaks the protocol directly and so can send what the game's own client would not,
 * while Player stands for ordinary use. BadRequest draws the random requests, which the helpers
 * beside it turn into wire text. Where a limit depends on time, the tests move the site's clock
 * instead of waiting.
 */
using Microsoft.Data.Sqlite;

namespace Orbelle.Server.Tests;

public sealed class HostileTests
{
    /// <summary>
    /// The order matters: BadRequest takes Families[2..6], which is Clicks, GameStateResult,
    /// DeviceTokens and Comments, for the reads that must be refused. The whole list serves for
    /// writes.
    /// </summary>
    private static readonly string[] Families =
    [
        "Users", "Leaderboard", "Clicks", "GameStateResult", "DeviceTokens", "Comments", "UserFriends", "UserMessages",
        "UserMessagesList", "UnreadMessages", "FriendsPosts", "matchmaking", "friendsgames", "Avatars",
        "Challanges/isPrivate",
    ];

    private static readonly string[] Malformed =
    [
        "null", "7", "\"text\"", "[]", """{"Verb":99}""", """{"Verb":"Get"}""", """{"Verb":2}""",
        """{"Verb":2,"Path":7}""",
        """{"Verb":2,"Path":"\ud800"}""", """{"Verb":3,"Path":"Avatars"}""", """{"Verb":5}""",
        """{"Verb":5,"Write":{}}""",
        """{"Verb":2,"Path":"Avatars","Selection":{"By":9}}""", """{"Verb":2,"Path":"Avatars","Selection":{"By":1}}""",
        """{"Verb":2,"Path":"Avatars","Selection":{"Limit":-1}}""",
        """{"Verb":2,"Path":"Avatars","Selection":{"Start":5}}""",
        """{"Verb":2,"Path":"Avatars","Selection":{"End":"{\"a\":1}"}}""", """{"Verb":7,"Email":"a\u0000@b"}""",
        """{"Verb":5,"Write":{"Owner":"a","Stream":"s","Number":1,"Patches":[null,{}]}}""",
    ];

    /// <summary>
    /// A client may name a new stream with every write, and the server remembers where each stream stands.
    /// </summary>
    [Fact]
    public async Task A_player_keeps_the_receipts_of_only_so_many_streams_and_the_latest_still_counts()
    {
        await using var site = await Site.StartAsync();
        var eve = await RawClient.JoinAsync(site);
        for (var stream = 0; stream < 200; stream++)
        {
            // Each stream is new and sends its number 1, while the path stays the same, so the
            // value ends at 199.
            var write = new Write(eve.Id, $"s{stream}", 1, [new Patch($"Clicks/{eve.Id}/a", $"{stream}")]);
            Assert.Null((await eve.AskAsync(new Request(Verb.Write) { Write = write }))?.Failure);
        }

        // The same stream and number as the last write, but with the value 0. If its receipt had
        // been dropped, the write would be applied and the 0 would replace 199.
        var again = new Write(eve.Id, "s199", 1, [new Patch($"Clicks/{eve.Id}/a", "0")]);
        Assert.Null((await eve.AskAsync(new Request(Verb.Write) { Write = again }))?.Failure);
        Assert.Equal(199, (await site.Server.GetAsync($"Clicks/{eve.Id}/a")).Number);
        // The server is stopped first, so that it writes nothing more while the rows are counted.
        // Without pooling, the file is closed together with the connection.
        await site.Server.DisposeAsync();
        using var data = new SqliteConnection(
            $"Data Source={Path.Combine(site.Folder, SqliteStorage.FileName)};Mode=ReadOnly;Pooling=False");
        data.Open();
        using var count = data.CreateCommand();
        count.CommandText = "SELECT count(*) FROM Receipts";
        // Of 200 streams with one write each, 64 receipts remain. SQLite returns the count as a
        // long, hence 64L.
        Assert.Equal(64L, (long)count.ExecuteScalar()!);
    }

    /// <summary>
    /// Each write presses once, so the count tells how many were applied. A write behind the last of its stream that
    /// the server never saw would undo the later one, and is refused; one that it saw is answered as before.
    /// </summary>
    [Fact]
    public async Task A_write_sent_after_a_later_one_of_its_stream_is_not_answered_as_done()
    {
        await using var site = await Site.StartAsync();
        var eve = await RawClient.JoinAsync(site);
        (long Number, FailureKind? Answer, int Count)[] steps =
        [
            (1, null, 1), (1, null, 1), (4, null, 2), (2, FailureKind.Invalid, 2), (3, FailureKind.Invalid, 2),
            (2, FailureKind.Invalid, 2), (4, null, 2), (5, null, 3),
        ];
        // Number 1 counts once and its repeat is only answered. Number 4 may skip ahead and makes
        // the count 2; 2 and 3 are then behind it and were never seen, so they are Invalid, also
        // when sent again. The repeat of 4 is answered as done, and 5 makes the count 3.
        foreach (var (number, answer, count) in steps)
        {
            var write = new Write(eve.Id, "s", number, [new Patch($"Clicks/{eve.Id}/a", "true")]);
            Assert.Equal(answer, (await eve.AskAsync(new Request(Verb.Write) { Write = write }))?.Failure);
            Assert.Equal(count, (await site.Server.GetAsync($"Clicks/{eve.Id}/a")).Number);
        }
    }

    /// <summary>A write that is sent again because its answer was lost hears the reason that it heard first.</summary>
    [Fact]
    public async Task A_write_refused_before_is_refused_again_for_the_same_reason()
    {
        await using var site = await Site.StartAsync();
        var (eve, ada) = (await RawClient.JoinAsync(site), await site.JoinAsync());
        // Set through the server itself, this uses up Eve's allowance, so that her own next write
        // is refused as Full.
        await site.Server.SetAsync($"Holdings/{eve.Id}/tree", Allowances.TreeBytes);
        (long Number, string Path, FailureKind Answer)[] steps =
        [
            (1, $"Clicks/{eve.Id}/a", FailureKind.Full), (1, $"Clicks/{eve.Id}/a", FailureKind.Full),
            (2, $"Users/{ada.Id}/Age", FailureKind.Refused), (2, $"Users/{ada.Id}/Age", FailureKind.Refused),
            (1, $"Clicks/{eve.Id}/a", FailureKind.Full),
        ];
        // The last step goes back to number 1 after number 2 was answered: it must still hear
        // Full, not the Invalid that an unseen number behind the latest would get.
        foreach (var (number, path, answer) in steps)
        {
            var write = new Write(eve.Id, "s", number, [new Patch(path, "7")]);
            var reply = await eve.AskAsync(new Request(Verb.Write) { Write = write });
            // The number stands on both sides only so that a failing assertion shows which step it
            // was.
            Assert.Equal((number, answer), (number, reply!.Failure));
        }
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task Ten_thousand_bad_requests_are_refused_and_change_nothing_while_a_player_is_served(Engine engine)
    {
        // Ada writes flat out, as no real player may.
        await using var site = await Site.StartAsync(engine, options => options with { WritesPerMinute = int.MaxValue });
        var ada = await site.JoinAsync();
        // Gives the forged writes to Ada's age something to overwrite, which the comparison at the
        // end would reveal.
        await site.Server.SetAsync($"Users/{ada.Id}/Age", 7);
        var before = await site.Server.GetAsync("");
        var heard = Player.Hear(ada[$"Clicks/{ada.Id}/n"]);

        // Eight clients with 1,250 requests each make the ten thousand. Each waits for its answer
        // before it sends the next, so up to eight are in flight at a time.
        var attack = Task.WhenAll(Enumerable.Range(0, 8).Select(async seed =>
        {
            // Seeds 0 to 7 make each client draw the same choices on every run; only the account
            // ids differ.
            var (random, eve) = (new Random(seed), await RawClient.JoinAsync(site));
            for (var number = 1; number <= 1250; number++)
            {
                // The number rises with each request, so that a write is judged as a new one of
                // its stream and not answered from the receipt of an earlier one.
                var request = BadRequest(random, eve.Id, ada.Id, number);
                // A null answer, which means that the connection ended, fails here too. The
                // message shows the start of the request, cut to 300 characters since some are
                // huge.
                Assert.True(
                    (await eve.AskAsync(request))?.Failure is not null, request[..Math.Min(request.Length, 300)]);
            }
        }));
        var served = 0;
        // Ada awaits each write, so served is the exact count of those applied, and her listener
        // must have heard 1 to served without a gap.
        while (!attack.IsCompleted)
        {
            await ada[$"Clicks/{ada.Id}/n"].SetAsync(++served);
        }

        await attack;
        await ada.SettleAsync();
        Assert.Equal(["null", .. Enumerable.Range(1, served).Select(n => $"{n}")], heard);
        var after = await site.Server.GetAsync("");
        // Ada's own writes fill Clicks and Holdings, so both are taken out of the later tree; the
        // earlier one must hold neither. The codes are left out on both sides and are not
        // compared.
        Assert.Equal(
            before.With(AccountStore.Codes, Node.Absent),
            after.With("Clicks", Node.Absent).With("Holdings", Node.Absent).With(AccountStore.Codes, Node.Absent));
        Assert.DoesNotContain(site.Logged, line => line.StartsWith("Error"));
    }

    [Fact]
    public async Task A_message_that_is_no_request_or_far_too_large_ends_only_its_own_connection()
    {
        await using var site = await Site.StartAsync();
        var ada = await site.JoinAsync();
        // The first text is not JSON, the second is a valid JSON string four times the size of a
        // write. Each goes out on a fresh connection, and a null answer means that it was closed.
        foreach (var message in (string[])["{]", $"\"{new string('x', 4 * Limits.WriteBytes)}\""])
        {
            Assert.Null(await (await RawClient.JoinAsync(site)).AskAsync(message));
        }

        // The largest write there may be, of the characters that grow most on the wire.
        await ada[$"Clicks/{ada.Id}/n"].SetAsync(string.Concat(Enumerable.Repeat("😀", (Limits.WriteBytes / 4) - 16)));
    }

    [Fact]
    public async Task A_client_that_cannot_keep_up_is_disconnected()
    {
        await using var site = await Site.StartAsync();
        var (ada, slow) = (await site.JoinAsync(), await RawClient.JoinAsync(site));
        // Friendship is entered on both sides, so that the slow client may listen to Ada's data.
        await site.Server.SetJsonAsync($"UserFriends/{ada.Id}/List/{slow.Id}", "0");
        await site.Server.SetJsonAsync($"UserFriends/{slow.Id}/List/{ada.Id}", "0");
        const int Listeners = 8, Writes = 12;
        for (var listener = 1; listener <= Listeners; listener++)
        {
            // Two messages are taken for each listener, the answer and the first value, so that
            // the count below holds only events from Ada's writes.
            await slow.AskAsync(new Request(Verb.Listen) { Path = $"Users/{ada.Id}", Listener = listener });
            await slow.NextAsync();
        }

        for (var write = 0; write < Writes; write++)
        {
            // Each write is 524,288 characters of another letter, so each is a real change. With 8
            // listeners and 12 writes, 96 events fall due while the slow client reads nothing.
            await ada[$"Users/{ada.Id}/text"].SetAsync(new string((char)('a' + write), 1 << 19));
        }

        var events = 0;
        while (events < Listeners * Writes && await slow.NextAsync() is not null)
        {
            events++;
        }

        // Fewer than all 96 events before the end shows that the connection was cut. How many got
        // through depends on buffers, so even none will do.
        Assert.InRange(events, 0, (Listeners * Writes) - 1);
    }

    /// <summary>
    /// Each name must match a case in the switch below, which has no default: a name without one
    /// would go straight to the final check.
    /// </summary>
    public static TheoryData<string> Attacks =>
    [
        "connections of one account", "connections of one address", "answers never read",
        "a huge message never finished",
    ];

    /// <summary>
    /// Ada plays beside Eve, who does her worst from the same address: Eve is refused or dropped, and Ada is answered
    /// all along.
    /// </summary>
    [Theory, MemberData(nameof(Attacks))]
    public async Task One_client_at_its_worst_is_refused_or_dropped_while_others_are_answered(string attack)
    {
        // Small limits, so that a handful of connections reaches them.
        const int PerAccount = 3, PerAddress = 6;
        await using var site = await Site.StartAsync(change: options =>
            options with { ConnectionsPerAccount = PerAccount, ConnectionsPerAddress = PerAddress });
        var (ada, eve) = (await site.JoinAsync(), await RawClient.JoinAsync(site));
        var served = 0;
        async Task ServeAdaAsync() => await ada[$"Clicks/{ada.Id}/n"].SetAsync(++served);

        // Stores half a megabyte under Eve's own account, which the reads of "answers never read"
        // then ask for again and again.
        var large = Write(eve.Id, new Patch($"Users/{eve.Id}/text", $"\"{new string('x', 1 << 19)}\""));
        Assert.Null((await eve.AskAsync(large))?.Failure);
        // Neither the string, the array nor the object is closed, so after more than five million
        // characters the server is still waiting for the end.
        var message = $$"""{"type":1,"target":"{{Protocol.Send}}","arguments":["{{new string('x', 5 << 20)}}""";
        switch (attack)
        {
            case "connections of one account":
                // Counting starts at 1 because Eve is already connected. Two more make 3, and the
                // extra one is the fourth.
                for (var more = 1; more < PerAccount; more++)
                {
                    await RawClient.JoinAsync(site, token: eve.Token);
                }

                // Opening alone is not refused: the account is known only once the greeting brings
                // Eve's token.
                var extra = await RawClient.OpenAsync(site);
                var refused = await extra.AskAsync(new Request(Verb.Hello) { Token = eve.Token });
                Assert.Equal(
                    (FailureKind.Busy, "This account is open on too many devices at once. Close it on one and try again."),
                    (refused!.Failure!.Value, refused.Message!));
                Assert.Null(await extra.NextAsync());
                break;

            case "connections of one address":
                // Counting starts at 2, for Ada and Eve. Four more make 6, and the last one is the
                // seventh.
                for (var open = 2; open < PerAddress; open++)
                {
                    await RawClient.OpenAsync(site);
                }

                // The connection opens, and the refusal comes as the answer to its first request,
                // so that the player can be told why.
                var last = await RawClient.OpenAsync(site);
                var turnedAway = await last.AskAsync(new Request(Verb.SignUpAnonymously));
                Assert.Equal(
                    (FailureKind.Busy, "Too many connections come from this network at once. Please try again later."),
                    (turnedAway!.Failure!.Value, turnedAway.Message!));
                Assert.Null(await last.NextAsync());
                break;

            case "answers never read":
                // Once what waits for her is more than a little, Eve's reads wait; when she has taken nothing for a
                // while, she is dropped, with most of them never read from the storage.
                const int Reads = 60;
                var deaf = await RawClient.JoinAsync(site, token: eve.Token);
                for (var read = 0; read < Reads; read++)
                {
                    // Sent without waiting for an answer. Sixty answers of half a megabyte come to
                    // some 30 MB.
                    await deaf.SendAsync(Invocation(new Request(Verb.Get) { Path = $"Users/{eve.Id}" }));
                }

                // The server's patience starts only once a send has stuck, which a busy machine may reach late: the
                // clock goes on long after that, so that no round of it comes too early to count.
                for (var round = 0; round < 40; round++)
                {
                    await ServeAdaAsync();
                    site.Clock.Advance(Protocol.Silence + TimeSpan.FromSeconds(1));
                }

                var answers = 0;
                // The minute is real time, not the site's clock: if the connection were neither
                // served nor closed, the test would fail instead of hanging.
                while (answers <= Reads && await deaf.NextAsync().WaitAsync(TimeSpan.FromMinutes(1)) is not null)
                {
                    answers++;
                }

                Assert.InRange(answers, 0, Reads / 2);
                break;

            case "a huge message never finished":
                await eve.SendPartAsync(message);
                var dropped = eve.NextAsync();
                // Stops as soon as the connection ends. The check before the await below makes a
                // connection that was never dropped fail at once, where the await would hang.
                for (var round = 0; round < 40 && !dropped.IsCompleted; round++)
                {
                    await ServeAdaAsync();
                    site.Clock.Advance(Protocol.Silence + TimeSpan.FromSeconds(1));
                }

                Assert.True(dropped.IsCompleted);
                Assert.Null(await dropped);
                break;
        }

        await ServeAdaAsync();
        // Ada's writes were awaited throughout, so the stored number must equal the count of them.
        Assert.Equal(served, (await site.Server.GetAsync($"Clicks/{ada.Id}/n")).Number);
    }

    [Fact]
    public async Task A_small_request_that_would_take_long_is_refused()
    {
        await using var site = await Site.StartAsync();
        var eve = await site.JoinAsync();
        await eve[$"Users/{eve.Id}/text"].SetAsync(new string('x', 1 << 19));
        // An array of 1,001 zeros. The query below wants only one of them, but has to order them
        // all by value first.
        await eve[$"Clicks/{eve.Id}"].SetJsonAsync($"[{string.Join(',', new int[1001])}]");

        Task[] costly =
        [
            eve.WriteAsync([.. Enumerable.Range(0, 100).Select(n => ($"Users/{eve.Id}/{n}", (Node)n))]),
            eve[$"Clicks/{eve.Id}"].OrderByValue().First(1).GetAsync(),
        ];

        Assert.All(
            await Task.WhenAll(costly.Select(Player.FailureOf)),
            kind => Assert.Equal(FailureKind.Invalid, kind));
        // The text is the only child, so none of the hundred entries of the refused write was
        // stored.
        Assert.Single((await site.Server.GetAsync($"Users/{eve.Id}")).Children);
    }

    [Fact]
    public async Task Listeners_beyond_the_limit_are_refused()
    {
        await using var site = await Site.StartAsync();
        var ada = await site.JoinAsync();

        // One listener more than the limit, made in order since ToList runs the query at once. The
        // last within the limit hears the absent value as "null", and the one after it hears
        // "Invalid".
        var heard = Enumerable.Range(0, Limits.ListenersPerConnection + 1)
            .Select(n => Player.Hear(ada[$"Avatars/{n}"])).ToList();
        await ada.SettleAsync();

        Assert.Equal(
            (Limits.ListenersPerConnection, "null", "Invalid"), (ada.Client.ListenerCount, heard[^2][0], heard[^1][0]));
    }

    private static string Invocation(Request request) => RawClient.Invocation(RawClient.Spell(request));

    /// <summary>
    /// Every write from here is number 1 of the same stream, so a second one for the same owner
    /// would count as a repeat. BadRequest has its own version with a rising number.
    /// </summary>
    private static string Write(string owner, params Patch[] patches) =>
        RawClient.Spell(new(Verb.Write) { Write = new Write(owner, "stream", 1, patches) });

    /// <summary>
    /// Draws one of twelve kinds, each of which must be refused whole. Some pair a patch that Eve
    /// may write with one that she may not, so a server that applied the first half would be caught
    /// by the comparison of the trees. An oversized text comes up in only one of 12 × 50 = 600
    /// draws, about 17 times in ten thousand, since each is large to send.
    /// </summary>
    private static string BadRequest(Random random, string eve, string ada, int number)
    {
        // A place of Ada's, such as "Clicks/", her id and "/List". Both parts are drawn on every
        // call, even for kinds that do not use them.
        var (own, others) = ($"Users/{eve}", $"{Any(Families)}/{ada}{Any("", "/List", "/Count", "/List/x")}");
        // In the nested case, Next(31, 99) gives 31 to 98 levels. The var pattern always matches
        // and only names the brackets, so that they can be mirrored behind the 1; the empty string
        // is never chosen.
        return random.Next(12) switch
        {
            0 or 1 => Any(Malformed),
            2 => RawClient.Spell(new(Verb.Get) { Path = $"{Any(Families[2..6])}/{ada}" }),
            3 => RawClient.Spell(
                new(Verb.Get) { Path = Any("", "/", "Users", $"{own}/", $"Users//{ada}", $"{own}\u0002x") }),
            4 => Write(eve, new Patch($"{own}/a", "1"), new Patch(others, "0")),
            5 => Write(eve, new Patch(Any([.. Families, ""]), Any("null", "{}", "1"))),
            6 => Write(ada, new Patch($"Users/{ada}/Age", "1")),
            7 => Write(eve, new Patch(own, Any("", "{", "1e999", "NaN", """{"a/b":1}""", """{"":1}""", "\"\\ud800\""))),
            8 => Write(eve, new Patch(
                own, new string('[', random.Next(31, 99)) is var deep ? $"{deep}1{deep.Replace('[', ']')}" : "")),
            9 => Write(eve, new Patch(
                $"{own}/{Any(new string('k', Limits.KeyBytes + 1), string.Join('/', new int[40]))}", "1")),
            10 => Write(eve, new Patch(own, "1"), new Patch(Any(own, $"{own}/a"), "2")),
            _ when random.Next(50) == 0 => Write(eve, new Patch(own, $"\"{new string('x', Limits.WriteBytes)}\"")),
            _ => Write(
                eve, [.. Enumerable.Range(0, Limits.PathsPerWrite + 1).Select(n => new Patch($"{own}/{n}", "1"))]),
        };

        string Any(params string[] choices) => choices[random.Next(choices.Length)];

        // Hides the method of the same name, to pass on the caller's number.
        string Write(string owner, params Patch[] patches) =>
            RawClient.Spell(new(Verb.Write) { Write = new Write(owner, "stream", number, patches) });
    }
}
