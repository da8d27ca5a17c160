/*
 * Checks which parts of a player's data reach a stranger, a friend and the player, both by reading
 * once and by listening. The story covers single paths, while the other tests call MeetAsync for
 * Ada, her friend Ben and the stranger Eve, then try searches, walks and listeners. Record is the
 * shared sample: the story and MeetAsync both write it, and Whole takes its expected field names
 * from it. A field added to Record therefore also needs a place in Public if strangers may see it.
 */
namespace Orbelle.Server.Tests;

/// <summary>
/// What a player may read and hear of others, family by family: A and B are friends, S is a stranger to both, and N is
/// not signed in. See <see cref="Stories"/> for how a line reads.
/// </summary>
public sealed class PrivacyTests
{
    /// <summary>
    /// Single quotes stand for double quotes and {A.Code} for the player's code. Code that uses
    /// this text outside the story has to replace them itself, as MeetAsync does.
    /// </summary>
    private const string Record = """
        {'FullName':'Ada Lovelace','FullNameLow':'ada lovelace','FirstName':'Ada','ID':'{A.Code}','avatar':'3',
        'score':{'points':40},'Statistic':{'a':1},'Points':40,'Stars':2,'Gems':1,'Age':8,'schoolID':'w1',
        'deviceID':'d1','lastLogin':'2030-01-01','noOfLogins':3,'Phone':'0123','LastActivity':5,'isStudent':true}
        """;

    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so {A} and the braces of the records
    /// stay as text. Record is joined into one line because the story is read by lines. The writes
    /// come first, since the reads of B depend on the finished friendship. A stranger may read
    /// Users/{A} whole yet not Users/{A}/Age: the record comes back with fewer fields, while a
    /// private field asked for by name is refused.
    /// </summary>
    private static readonly string Story = $$"""
        A + Users/{A}={{Record.ReplaceLineEndings("")}}
        B + Users/{B}={'FullName':'Bob'}
        A + UserRequestedFriends/{B}/List/{A}=0 & UserPendingFriends/{A}/List/{B}=0
        B + UserRequestedFriends/{B}/List/{A}=null & UserPendingFriends/{A}/List/{B}=null &
            UserFriends/{A}/List/{B}=0 & UserFriends/{B}/List/{A}=0

        S + Users/{A}
        S + Users/{A}/FullName
        S + Users/{A}/FirstName
        S + Users/{A}/ID
        S + Users/{A}/avatar
        S + Users/{A}/score/points
        S + Users/{A}/Statistic
        S + Users/{A}/Points
        S - Users/{A}/Age
        S - Users/{A}/schoolID
        S - Users/{A}/deviceID
        S - Users/{A}/lastLogin
        S - Users/{A}/noOfLogins
        S - Users/{A}/Phone
        S - Users/{A}/LastActivity
        S - Users/{A}/isStudent
        S - Users/{A}?8
        S + Users?ada lovelace
        S - Users
        N - Users/{A}
        N - Users?ada lovelace
        B + Users/{A}/Age
        B + Users/{A}/LastActivity
        B + Users/{A}/schoolID
        B + Users/{A}?8
        A + Users/{A}/deviceID

        S + UserFriends/{A}/Count
        S - UserFriends/{A}/List
        S - UserFriends/{A}/List/{B}
        S - UserFriends/{A}
        B + UserFriends/{A}/List
        A + UserFriends/{A}

        S - Leaderboard
        S + ProfilePictures/{A}
        S + UserPosts/{A}
        S + Challanges/isPublic
        S - GameStateResult/{A}
        S - Clicks/{A}
        S - DeviceTokens/{A}
        S - Comments/{A}
        S - UserRequestedFriends/{A}
        S - UserPendingFriends/{A}
        S - FriendPlayRequest/{A}
        S - friendsmatchmaking/{A}
        S - matchmaking/{A}
        S - UnreadMessages/{A}
        S - UserCallList/{A}
        S - FriendsPosts/{A}
        S - Challanges/played/{A}
        S - Challanges/isPrivate/{A}
        """;

    [Theory, OnSqlite, OnPostgres]
    public Task Each_read_is_allowed_or_refused_as_the_story_says(Engine engine) => Stories.TellAsync(engine, Story);

    [Theory, OnSqlite, OnPostgres]
    public async Task A_stranger_gets_only_the_public_fields_and_a_friend_gets_them_all(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben, eve) = await MeetAsync(site);
        // A list of one side alone, as no write of a player leaves it, is no friendship.
        await site.Server.SetAsync($"UserFriends/{eve.Id}/List/{ada.Id}", Node.Parse("0"));

        // Every search must find Ada, since an answer without her would have no fields to compare.
        // Finding her must not reveal more than reading her record directly.
        foreach (var query in Searches(eve, ada.Accounts.Current!.Code!))
        {
            Assert.Equal(Public, Fields((await query.GetAsync()).Value[ada.Id]));
        }

        Assert.Equal(Public, Fields((await eve[$"Users/{ada.Id}"].GetAsync()).Value));
        Assert.Equal(Whole, Fields((await ben[$"Users/{ada.Id}"].GetAsync()).Value));
        // A friend gets the whole record through a search too, so the fields are chosen by who
        // asks and not by the kind of query.
        var byCode = ben["Users"].OrderByChild("ID").EqualTo(ada.Accounts.Current!.Code);
        Assert.Equal(Whole, Fields((await byCode.GetAsync()).Value[ada.Id]));
        Assert.Equal(Whole, Fields((await ada[$"Users/{ada.Id}"].GetAsync()).Value));
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task Nobody_walks_through_the_players(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, _, eve) = await MeetAsync(site);
        var users = eve["Users"];
        // Many of these are near misses of an allowed search. "a" to "z" spans many names where
        // "ada" to "ada\U0010FFFF" spans one beginning, and Points is read from its low end
        // instead of its last ten. Age 8 and school w1 are Ada's own values: a match would give
        // away a private field even if the record returned left it out.
        Query[] walks =
        [
            users, users.OrderByKey().First(50), users.OrderByKey().StartAt(ada.Id), users.OrderByValue().Last(5),
            users.OrderByChild("FullNameLow").StartAt("a").EndAt("z"),
            users.OrderByChild("FullNameLow").StartAt("ada lovelace").First(50),
            users.OrderByChild("Points").StartAt(40).First(50), users.OrderByChild("Points").First(50),
            users.OrderByChild("ID").StartAt(1).EndAt(99).Last(10), users.OrderByChild("Age").EqualTo(8),
            users.OrderByChild("LastActivity").StartAt(1).Last(10), users.OrderByChild("schoolID").EqualTo("w1"),
        ];

        foreach (var walk in walks)
        {
            Assert.Equal(FailureKind.Refused, await Player.FailureOf(walk.GetAsync()));
        }
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task A_stranger_hears_nothing_of_a_player_and_a_friend_hears_their_activity_until_they_part(
        Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben, eve) = await MeetAsync(site);
        var activity = $"Users/{ada.Id}/LastActivity";
        // Eve may read the record, the best ten and the friend count once, but listening to any of
        // them is refused.
        var (friendHears, strangerHears) = (Player.Hear(ben[activity]), Player.Hear(eve[activity]));
        var record = Player.Hear(eve[$"Users/{ada.Id}"]);
        var best = Player.Hear(eve["Users"].OrderByChild("Points").Last(10));
        var friends = Player.Hear(eve[$"UserFriends/{ada.Id}/Count"]);
        // Ben must have heard the 5 of Record before the writes begin, or his list would not start
        // with it.
        await Task.WhenAll(ben.SettleAsync(), eve.SettleAsync());

        await ada[activity].SetAsync(6);
        await ada[$"Users/{ada.Id}/Age"].SetAsync(9);
        await ada[$"Users/{ada.Id}/Points"].SetAsync(41);
        // Both sides of the friendship go in one write. The activity set to 7 afterwards must not
        // reach Ben.
        await ada.WriteAsync(
            ($"UserFriends/{ada.Id}/List/{ben.Id}", Node.Absent), ($"UserFriends/{ben.Id}/List/{ada.Id}", Node.Absent));
        await ada[activity].SetAsync(7);
        await Task.WhenAll(ben.SettleAsync(), eve.SettleAsync());

        // Ending the friendship closes a listener that was already accepted: Ben hears Refused in
        // place of 7.
        Assert.Equal(["5", "6", "Refused"], friendHears);
        Assert.Equal(["Refused"], strangerHears);
        Assert.Equal(["Refused"], record);
        Assert.Equal(["Refused"], best);
        Assert.Equal(["Refused"], friends);
    }

    /// <summary>
    /// Ten of the eighteen fields of Record. They stand in ordinal order, capitals before small
    /// letters, because Fields sorts that way and the arrays are compared position by position.
    /// </summary>
    private static string[] Public =>
        ["FirstName", "FullName", "FullNameLow", "Gems", "ID", "Points", "Stars", "Statistic", "avatar", "score"];

    /// <summary>
    /// The code placeholder may stay in the text here, as only the field names are used.
    /// </summary>
    private static string[] Whole => [.. Fields(Node.Parse(Record.Replace('\'', '"')))];

    private static string[] Fields(Node record) => [.. record.Children.Keys.Order(StringComparer.Ordinal)];

    /// <summary>The game's searches: by a name's beginning, by a code, the most points and the random sample.</summary>
    private static Query[] Searches(Player player, string code) =>
    [
        player["Users"].OrderByChild("FullNameLow").StartAt("ada").EndAt("ada\U0010FFFF"),
        player["Users"].OrderByChild("ID").StartAt(code[..3]).EndAt($"{code[..3]}\U0010FFFF"),
        player["Users"].OrderByChild("Points").Last(10),
        player["Users"].OrderByChild("FirstName").StartAt(123).Last(10),
        player["Users"].OrderByChild("ID").StartAt(456).Last(10),
    ];

    /// <summary>Ada, whose record <see cref="Record"/> is; her friend Ben; and Eve, whom neither knows.</summary>
    private static async Task<(Player Ada, Player Ben, Player Eve)> MeetAsync(Site site)
    {
        var (ada, ben, eve) = (await site.JoinAsync(), await site.JoinAsync(), await site.JoinAsync());
        // The code exists only once Ada has joined, so it is filled in here.
        var record = Record.Replace('\'', '"').Replace("{A.Code}", ada.Accounts.Current!.Code);
        await ada[$"Users/{ada.Id}"].SetJsonAsync(record);
        // Gives Ben a searchable name outside the beginning "ada".
        await ben[$"Users/{ben.Id}/FullNameLow"].SetAsync("ben");
        var asked = $"UserRequestedFriends/{ben.Id}/List/{ada.Id}";
        var asking = $"UserPendingFriends/{ada.Id}/List/{ben.Id}";
        // Friendship takes two steps: Ada writes the request on both sides, then Ben removes both
        // entries and adds both list entries in a single write.
        await ada.WriteAsync((asked, 0), (asking, 0));
        await ben.WriteAsync(
            (asked, Node.Absent), (asking, Node.Absent),
            ($"UserFriends/{ada.Id}/List/{ben.Id}", 0), ($"UserFriends/{ben.Id}/List/{ada.Id}", 0));
        return (ada, ben, eve);
    }
}
