/*
 * Checks who may reach whom, and what the server itself adds or withholds when players write to
 * each other. The story covers the plain yes or no of each contact before, during and after a
 * friendship. The other tests start a site of their own, make friends where a chat or call needs
 * it, and then look at stored values, lists and listeners. They cover the name put on a message,
 * how far ahead a key may lie, the limit on waiting requests, chats taken off a list and groups
 * joined late.
 */
namespace Orbelle.Server.Tests;

/// <summary>
/// What reaches another player needs the two to be friends: S, a stranger, tries every way of contact with A, who then
/// befriends B, takes their chat off her list and parts from B. Once they part, neither writes anything new in their
/// one-to-one chat, a call or on the other's wall; a group goes on, and what a duel's players wrote stands. See
/// <see cref="Stories"/> for how a line reads.
/// </summary>
public sealed class ConsentTests
{
    /// <summary>
    /// Lines build on each other. After A takes their chat off her list, B cannot put it back, not
    /// even after writing message b; once A has written message c, his entry d passes. The duel
    /// works likewise: B may replace the questions {'a':1} by {'a':2}, but after A has marked her
    /// first question, {'a':3} is refused, and so is removing the game. Only after A's Left=true
    /// does the same write pass. At the end both A and S hold a challenge under the key Sums_ten,
    /// and neither stands in the way of the other.
    /// </summary>
    private const string Story = """
        A + Users/{A}={'FullName':'Ada'}
        S - UserMessages/{A}-{S}/List/a={'UserID':'{S}'}
        S - UserMessages/{S}-{A}/List/a={'UserID':'{S}'}
        S - UserMessages/{A}-{S}/Typing/{S}='hello'
        S - UserMessagesList/{A}/a='{A}-{S}'
        S + UserMessagesGroups/{A}-{S}={'ChatID':'{A}-{S}','Users':['{A}','{S}'],'Type':0}
        S - UserMessagesList/{A}/a='{A}-{S}'
        S - UserMessagesGroups/den={'ChatID':'den','Users':['{A}','{S}'],'Type':2}
        S + UserMessagesGroups/den={'ChatID':'den','Users':['{S}'],'Type':2}
        S - UserMessagesGroups/den/Users/1='{A}'
        S - UserMessagesGroups/den/Users=['{A}','{B}','{S}']
        S - AllPosts/a={'OwnerID':'{S}','ToUserID':'{A}'} & UserPosts/{A}/a=0
        S - AllPosts/a={'OwnerID':'{S}','ToUserID':'{A}'}
        S + AllPosts/a={'OwnerID':'{S}','ToUserID':'{S}'} & UserPosts/{S}/a=0
        S - AllPosts/a/ToUserID='{A}'
        A + AllPosts/d={'OwnerID':'{A}','ToUserID':'{A}'} & UserPosts/{A}/d=0
        S - PostComments/d/List/a={'UserID':'{S}'}
        A + PostComments/d/List/a={'UserID':'{A}'}
        S + PostComments/a/List/a={'UserID':'{S}'}
        A - PostComments/a/List/b={'UserID':'{A}'}
        S - PostComments/e/List/a={'UserID':'{S}'}
        S - UserCallList/{A}/a={'UserID':'{S}','TargetID':'{A}','IsActive':true}
        S - UserCallList/{A}/a={'UserID':'{S}','TargetID':'{A}','IsActive':false}
        S - UserCallList/{A}/a={'UserID':'{S}','TargetID':'{A}','HasAnswer':true}
        S - FriendPlayRequest/{A}/List/{S}={'level':1,'Response':'WAITING'}
        S - friendsmatchmaking/{A}/{S}={'level':1}
        B + Users/{B}={'FullName':'Bob'}
        S + UserRequestedFriends/{A}/List/{S}=0 & UserPendingFriends/{S}/List/{A}=0

        A + UserRequestedFriends/{B}/List/{A}=0 & UserPendingFriends/{A}/List/{B}=0
        A - UserMessages/{A}-{B}/List/a={'UserID':'{A}'}
        B + UserRequestedFriends/{B}/List/{A}=null & UserPendingFriends/{A}/List/{B}=null &
            UserFriends/{A}/List/{B}=0 & UserFriends/{B}/List/{A}=0
        B + UserMessages/{A}-{B}/Typing/{B}='hi'
        A + UserMessages/{A}-{B}/List/a={'UserID':'{A}','FullName':'Eve'} & UserMessagesList/{B}/a='{A}-{B}'
        B - UserMessagesList/{A}/a=null
        B - UserMessagesList/{A}/a='den'
        A + UserMessagesList/{A}/a=null
        B - UserMessagesList/{A}/b='{A}-{B}'
        B + UserMessages/{A}-{B}/List/b={'UserID':'{B}'}
        B - UserMessagesList/{A}/b='{A}-{B}'
        A + UserMessages/{A}-{B}/List/c={'UserID':'{A}'}
        B + UserMessagesList/{A}/d='{A}-{B}'
        A + UserMessagesGroups/club={'ChatID':'club','Users':['{B}','{A}'],'Type':2} & UserMessagesList/{B}/b='club'
        A - UserMessagesGroups/club/Users/2='{S}'
        B + UserMessages/club/List/b={'UserID':'{B}'}
        A + UserCallList/{B}/a={'UserID':'{A}','TargetID':'{B}','IsActive':true}
        B + UserCallList/{B}/a/HasAnswer=true
        A + AllPosts/b={'OwnerID':'{A}','ToUserID':'{B}'} & UserPosts/{B}/b=0
        B + PostComments/d/List/b={'UserID':'{B}'}
        B + PostComments/b/List/b={'UserID':'{B}'}
        S - PostComments/b/List/c={'UserID':'{S}'}
        A - friendsmatchmaking/{B}/{A}={'level':1}

        A + UserFriends/{A}/List/{B}=null & UserFriends/{B}/List/{A}=null
        B - UserMessages/{A}-{B}/List/e={'UserID':'{B}'}
        A - UserMessages/{A}-{B}/List/e={'UserID':'{A}'}
        B - UserMessages/{A}-{B}/Typing/{B}='hi again'
        B - UserMessagesList/{A}/e='{A}-{B}'
        B + UserMessages/club/List/c={'UserID':'{B}'}
        A + UserCallList/{B}/a/IsActive=false
        A - UserCallList/{B}/c={'UserID':'{A}','TargetID':'{B}','IsActive':true}
        A - UserCallList/{B}/c={'UserID':'{A}','TargetID':'{B}','IsActive':false}
        A - AllPosts/b/BodyTXT='Hello'
        A + AllPosts/d/BodyTXT='Hello'
        A - AllPosts/c={'OwnerID':'{A}','ToUserID':'{B}'} & UserPosts/{B}/c=0
        S - AllPosts/b=null
        S - UserPosts/{B}/b=null
        B + AllPosts/b=null & UserPosts/{B}/b=null
        B - PostComments/d/List/c={'UserID':'{B}'}
        B + PostComments/d/List/b=null
        A + PostComments/d/List/c={'UserID':'{A}'}

        B + friendsgames/{B}{A}={'questions':{'questions':[{'a':1}]}}
        B + friendsgames/{B}{A}={'questions':{'questions':[{'a':2}]}}
        A + friendsgames/{B}{A}/{A}/CurrentQuestion/1=true
        B - friendsgames/{B}{A}={'questions':{'questions':[{'a':3}]}}
        B - friendsgames/{B}{A}=null
        B - friendsgames/{B}{A}/questions={'questions':[{'a':3}]}
        A - friendsgames/{B}{A}/questions/questions/0/a=3
        A + friendsgames/{B}{A}/GameEnd/{A}={'points':5}
        A - friendsgames/{B}{A}/questions={'questions':[{'a':3}]}
        A + friendsgames/{B}{A}/{A}/Left=true
        B + friendsgames/{B}{A}/GameEnd
        B + friendsgames/{B}{A}={'questions':{'questions':[{'a':3}]}}

        A + Challanges/isPublic/{A}/Sums_ten={'subject':'Sums'}
        S + Challanges/isPublic/{S}/Sums_ten={'subject':'Sums'}
        S + Challanges/isPrivate/{S}/Sums_ten={'subject':'Sums'}
        A + Challanges/isPublic/{A}/Sums_ten={'subject':'Sums','playTime':5}
        A + Challanges/isPublic/{A}/Sums_ten=null
        S + Challanges/isPublic/{S}/Sums_ten={'subject':'Sums','playTime':5}
        """;

    /// <summary>
    /// Parting stops what is new, not what ends something: A may still set IsActive=false on her
    /// old call to B, but cannot enter a new call, even an inactive one. She can no longer edit her
    /// post on B's wall, while B, whose wall it is, can remove it.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public Task Contact_needs_friends_and_what_they_began_goes_on(Engine engine) => Stories.TellAsync(engine, Story);

    /// <summary>
    /// The name in a message or comment is taken from the sender's record when it is written,
    /// whatever the sender puts there. Ada's "Ben" and "Eve" both become "Ada", and Ben, who has no
    /// name yet, gets "Unknown" in place of the "Ada" he claims.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task A_message_or_a_comment_bears_its_senders_own_name(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben) = (await site.JoinAsync(), await site.JoinAsync());
        // The id of a one-to-one chat is both ids joined by a dash, the ordinally smaller first,
        // so it comes out the same from either side.
        var chat = string.Join('-', new[] { ada.Id, ben.Id }.Order(StringComparer.Ordinal));
        await site.BefriendAsync(ada, ben);
        await ada[$"Users/{ada.Id}/FullName"].SetAsync("Ada");

        await ada[$"UserMessages/{chat}/List/a"].SetJsonAsync($$"""{"UserID":"{{ada.Id}}","FullName":"Ben"}""");
        await ben[$"UserMessages/{chat}/List/b"].SetJsonAsync($$"""{"UserID":"{{ben.Id}}","FullName":"Ada"}""");
        await ada["AllPosts/d"].SetJsonAsync($$"""{"OwnerID":"{{ada.Id}}","ToUserID":"{{ada.Id}}"}""");
        await ada["PostComments/d/List/c"].SetJsonAsync($$"""{"UserID":"{{ada.Id}}","FullName":"Eve"}""");
        // A long name that a record kept from before is copied only so far, and never by half a character.
        await site.Server.SetAsync(
            $"Users/{ben.Id}/FullName", "x" + string.Concat(Enumerable.Repeat("\U0001F642", 5000)));
        // Sends no name at all; the server still fills it in from the record. Each of the 5000
        // emoji takes two UTF-16 units, and the leading x shifts the pairs to odd positions, so a
        // cut at an even length would split one.
        await ben[$"UserMessages/{chat}/List/c"].SetJsonAsync($$"""{"UserID":"{{ben.Id}}"}""");

        // The long name is kept as x and seven emoji, 1 + 14 = 15 units; an eighth would make 17.
        Assert.Equal(
            ["\"Ada\"", "\"Unknown\"", "\"Ada\"", $"\"x{string.Concat(Enumerable.Repeat("\U0001F642", 7))}\""],
            [
                await site.StoredAsync($"UserMessages/{chat}/List/a/FullName"),
                await site.StoredAsync($"UserMessages/{chat}/List/b/FullName"),
                await site.StoredAsync("PostComments/d/List/c/FullName"),
                await site.StoredAsync($"UserMessages/{chat}/List/c/FullName"),
            ]);
    }

    /// <summary>
    /// A listener on the last offer, message or chat hears only a key that sorts after the others, so no key may stand
    /// further ahead of the server's clock than a device's clock drifts: one far ahead would hide every newer one.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task No_key_that_a_player_makes_stands_ahead_of_the_servers_clock(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben) = (await site.JoinAsync(), await site.JoinAsync());
        await site.BefriendAsync(ada, ben);
        await ada["UserMessagesGroups/club"].SetJsonAsync(
            $$"""{"ChatID":"club","Users":["{{ada.Id}}","{{ben.Id}}"],"Type":2}""");
        (int Ahead, bool Allowed)[] keys = [(0, true), (150, true), (1_000, false), (115_000, false)];
        // One place for each kind of key: an offer, a message and an entry in a chat list. Each is
        // tried with keys 0 and 150 ms ahead, which must pass, and 1 and 115 seconds ahead, which
        // must not, so the limit lies between 150 ms and a second.
        string[] places = [$"UserCallList/{ben.Id}", "UserMessages/club/List", $"UserMessagesList/{ada.Id}"];

        var wrong = new List<string>();
        foreach (var ((ahead, allowed), place) in keys.SelectMany(key => places.Select(place => (key, place))))
        {
            // A key begins with its time, here the server's clock in microseconds plus the lead,
            // which is in milliseconds: 150 becomes 150000. The zeros fill the rest of the key.
            var key = Protocol.KeyPrefix(site.Clock.Microseconds() + (ahead * 1000L)) + "00000000000";
            // Each place gets a value that Ada may write there, so that a refusal can come only
            // from the key. The slash in "UserMessages/" matters: without it UserMessagesList
            // would match too and get a message in place of the chat's id.
            var value = place.StartsWith("UserCallList", StringComparison.Ordinal)
                ? $$"""{"UserID":"{{ada.Id}}","TargetID":"{{ben.Id}}","IsActive":false}"""
                : place.StartsWith("UserMessages/", StringComparison.Ordinal)
                    ? $$"""{"UserID":"{{ada.Id}}"}"""
                    : "\"club\"";
            // No failure means allowed. Comparing that with the expected flag catches both a key
            // wrongly refused and one wrongly let in, and the list names all the wrong cases in
            // one run.
            if ((await Player.FailureOf(ada[$"{place}/{key}"].SetJsonAsync(value)) is null) != allowed)
            {
                wrong.Add($"{place} {ahead} ms");
            }
        }

        Assert.Empty(wrong);
    }

    /// <summary>
    /// The limit counts the requests waiting at one time, not the requests ever made: a sender
    /// already waiting may ask again when the list is full, and a place that is freed can be taken
    /// by another.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task The_requests_waiting_for_a_player_are_bounded_and_a_sender_beyond_is_told_why(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var ada = await site.JoinAsync();
        await ada[$"Users/{ada.Id}/FullName"].SetAsync("Ada");
        var senders = new List<Player>();
        // The loop runs up to and including the limit, which makes one sender more than there is
        // room for.
        for (var n = 0; n <= AccessRules.MostWaitingRequests; n++)
        {
            senders.Add(await site.JoinAsync());
        }

        // A request is two writes in one: an entry with the player asked and one with the sender.
        Task Ask(Player sender) => sender.WriteAsync(
            ($"UserRequestedFriends/{ada.Id}/List/{sender.Id}", 0), ($"UserPendingFriends/{sender.Id}/List/{ada.Id}", 0));
        foreach (var sender in senders[..^1])
        {
            await Ask(sender);
        }

        // The list is full now. The refusal is kept and compared at the end, so that the steps
        // after it run first.
        var refusal = await Record.ExceptionAsync(() => Ask(senders[^1]));
        // Must not throw: this sender is waiting already, so asking again takes no further place.
        await Ask(senders[0]);
        // Ada turns the request down by clearing both entries without entering a friendship, which
        // frees one place.
        await ada.WriteAsync(
            ($"UserRequestedFriends/{ada.Id}/List/{senders[0].Id}", Node.Absent),
            ($"UserPendingFriends/{senders[0].Id}/List/{ada.Id}", Node.Absent));
        await Ask(senders[^1]);

        Assert.Equal(AccessRules.TooManyRequests().Message, Assert.IsType<RealtimeException>(refusal).Message);
        // One request went and one came, and the repeated one was not counted twice, so the count
        // is back at the limit.
        Assert.Equal($"{AccessRules.MostWaitingRequests}", await site.StoredAsync($"UserRequestedFriends/{ada.Id}/Count"));
    }

    /// <summary>
    /// A chat that a player took off her own list stays off, whoever writes there, until she writes there herself or is
    /// added to the group afresh; and once two friends part, what they had does not come back.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task A_chat_taken_off_a_list_stays_off_until_its_owner_writes_there(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben, cleo) = (await site.JoinAsync(), await site.JoinAsync(), await site.JoinAsync());
        var pair = string.Join('-', new[] { ada.Id, ben.Id }.Order(StringComparer.Ordinal));
        await site.BefriendAsync(ada, ben);
        await site.BefriendAsync(ada, cleo);
        var list = ada[$"UserMessagesList/{ada.Id}"];
        // Ids differ from run to run, so the pair's id is shown as the word "pair". Sorting comes
        // after that, so the result does not depend on the order of the list's keys.
        async Task<string> Listed() => string.Join(
            ' ', (await list.GetAsync()).Children.Select(entry => entry.Value.Text == pair ? "pair" : entry.Value.Text).Order());
        // Writes the message and nothing else. The test never enters a chat in UserMessagesList,
        // so what Listed finds there was put in by the server.
        Task Send(Player sender, string chat) =>
            sender[$"UserMessages/{chat}/List"].Push().SetJsonAsync($$"""{"UserID":"{{sender.Id}}"}""");
        Task Found(params string[] members) => ada["UserMessagesGroups/club"].SetJsonAsync(
            $$"""{"ChatID":"club","Users":[{{string.Join(',', members.Select(id => $"\"{id}\""))}}],"Type":2}""");
        async Task PutAway(string chat)
        {
            // Searches by value, as the entries' keys are not known here, and removes each entry
            // that holds the chat.
            foreach (var entry in (await list.OrderByValue().EqualTo(chat).GetAsync()).Children)
            {
                await list.Child(entry.Key).RemoveAsync();
            }
        }

        await Found(ada.Id, cleo.Id);
        await Send(ben, pair);
        await Send(cleo, "club");
        var steps = new List<string> { await Listed() };
        await PutAway(pair);
        await PutAway("club");
        // Both chats are off the list now. Messages from the others must not bring them back, so
        // the second step is empty.
        await Send(ben, pair);
        await Send(cleo, "club");
        steps.Add(await Listed());
        // Ada's own message brings back the pair, but not the club, where she has written nothing.
        await Send(ada, pair);
        steps.Add(await Listed());
        // Ada was named first, so she is at index 0. She leaves, Cleo, her friend, adds her again,
        // and Cleo's next message then lists the club.
        await ada["UserMessagesGroups/club/Users/0"].RemoveAsync();
        await cleo["UserMessagesGroups/club/Users/0"].SetAsync(ada.Id);
        await Send(cleo, "club");
        steps.Add(await Listed());
        await PutAway(pair);
        // Both sides of the friendship go in one write. Ben's message after that must be refused,
        // and the pair, put away just before, must stay off.
        await ada.WriteAsync(
            ($"UserFriends/{ada.Id}/List/{ben.Id}", Node.Absent), ($"UserFriends/{ben.Id}/List/{ada.Id}", Node.Absent));
        var refused = await Player.FailureOf(Send(ben, pair));
        steps.Add(await Listed());

        Assert.Equal(["club pair", "", "pair", "club pair", "club"], steps);
        Assert.Equal(FailureKind.Refused, refused);
        // Ben has got two messages into the pair and Cleo three into the club, yet each stands at
        // 1.
        Assert.Equal(
            ("1", "1"),
            (await site.StoredAsync($"UnreadMessages/{ada.Id}/List/{pair}"),
                await site.StoredAsync($"UnreadMessages/{ada.Id}/List/club")));
    }

    /// <summary>
    /// A member added to a group later reads, and hears, only what was written from then on; those who were there read
    /// it all, and who leaves and comes back starts afresh.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task A_member_added_to_a_group_later_reads_only_what_was_written_since(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben, cleo) = (await site.JoinAsync(), await site.JoinAsync(), await site.JoinAsync());
        await site.BefriendAsync(ada, ben);
        await site.BefriendAsync(ada, cleo);
        var messages = cleo["UserMessages/club/List"];
        async Task Say(Player sender, string text)
        {
            // Moves the clock on before each message, so that "three" is later than the moment
            // Cleo joins. "two" is written without a further step before she joins, and she must
            // not read it.
            site.Clock.Advance(TimeSpan.FromMilliseconds(1));
            await sender["UserMessages/club/List"].Push()
                .SetJsonAsync($$"""{"UserID":"{{sender.Id}}","BodyTXT":"{{text}}"}""");
        }
        static async Task<string> Read(Query query) => string.Join(
            ' ', (await query.GetAsync()).Children.Select(message => message.Value["BodyTXT"].Text));

        await ada["UserMessagesGroups/club"].SetJsonAsync(
            $$"""{"ChatID":"club","Users":["{{ada.Id}}","{{ben.Id}}"],"Type":2}""");
        await Say(ada, "one");
        await Say(ben, "two");
        // The key of "one", read by Ben, since Cleo may not see it. It serves below to ask for the
        // old message directly.
        var old = (await ben["UserMessages/club/List"].GetAsync()).Children[0].Key;
        await ada["UserMessagesGroups/club/Users/2"].SetAsync(cleo.Id);
        var heard = Player.Hear(messages.Last(10));
        // Lets the listener get its first event before "three" is written. Otherwise the two could
        // arrive as one, and heard would not hold two.
        await cleo.SettleAsync();
        await Say(ben, "three");
        await cleo.SettleAsync();

        // The older messages are left out before First or Last counts: First(1) gives Cleo
        // "three", not an empty result for a hidden "one". Ben, there from the start, reads all of
        // it.
        var reads = new[]
        {
            await Read(messages), await Read(messages.Last(10)), await Read(messages.First(1)),
            await Read(ben["UserMessages/club/List"]),
        };
        // A listing in key order is cut to what Cleo may see, but these requests are refused
        // outright: an old message by its key, the whole chat above the list, and the list ordered
        // by BodyTXT.
        FailureKind?[] refused =
        [
            await Player.FailureOf(cleo[$"UserMessages/club/List/{old}"].GetAsync()),
            await Player.FailureOf(cleo["UserMessages/club"].GetAsync()),
            await Player.FailureOf(cleo["UserMessages/club/List"].OrderByChild("BodyTXT").Last(10).GetAsync()),
        ];
        // Cleo leaves and is added again, so her reading starts afresh: even "three", which she
        // has read before, is now out of reach and the list is empty.
        await cleo["UserMessagesGroups/club/Users/2"].RemoveAsync();
        await ada["UserMessagesGroups/club/Users/2"].SetAsync(cleo.Id);
        var again = await Read(messages);

        Assert.Equal(["three", "three", "three", "one two three"], reads);
        Assert.Equal([FailureKind.Refused, FailureKind.Refused, FailureKind.Refused], refused);
        Assert.Equal("", again);
        Assert.Equal(2, heard.Count);
        Assert.Contains("three", heard[^1]);
        Assert.DoesNotContain(heard, json => json.Contains("one", StringComparison.Ordinal));
    }
}
