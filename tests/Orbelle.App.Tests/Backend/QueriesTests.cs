/*
 * Checks what the backend's queries return for data put straight into the server: leaderboards,
 * likers, player search, the conversion of old scores, schools, and raw paths through DatabaseAPI.
 * Maya asks in each test, through callbacks that Ask and Answers turn into return values. xUnit
 * builds the class anew for each test, so the world and its data are not shared between them.
 */
using APIs;
using Microsoft.Extensions.Logging;
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class QueriesTests : IDisposable
{
    private readonly World world = new();
    private readonly Player maya;

    public QueriesTests() => maya = world.NewPlayer("Maya");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_leaderboard_holds_the_best_fifty_by_its_own_measure()
    {
        // The two measures run in opposite directions, so a board sorted by the wrong one fails:
        // p60 has solo 60 and duo 40, p1 has solo 1 and duo 99.
        var rows = Enumerable.Range(1, 60).ToDictionary(n => $"p{n}", n => new Score { solo = n, duo = 100 - n });
        world.Server.Set("Leaderboard", RecordJson.Write(rows));
        IEnumerable<string> Board(bool duo) =>
            maya.Ask<ScoreCallBack>((backend, answer) => backend.leaderBoard(answer, duo)).scores.Select(row => row.ID);

        // Rows come in ascending order with the best last. By solo that is p11 to p60; by duo it
        // is p50 (50) up to p1 (99).
        Assert.Equal(Enumerable.Range(11, 50).Select(n => $"p{n}"), Board(duo: false));
        Assert.Equal(Enumerable.Range(1, 50).Reverse().Select(n => $"p{n}"), Board(duo: true));
    }

    /// <summary>A friend's whole record would also bring their age and school, and can be large.</summary>
    [Fact]
    public void Who_likes_a_post_is_read_only_as_far_as_a_list_of_players_shows_them()
    {
        var theo = world.NewPlayer("Theo", age: 9);
        world.MakeFriends(maya.UserId(), theo.UserId());
        // The id "nobody" has no user record, and a like from it must drop out of the answer
        // without spoiling the rest.
        world.Server.Set("PostLikes/p/List", $$"""{"{{theo.UserId()}}":0,"nobody":0}""");

        var likers = maya.Ask<List<User>>((backend, answer) => backend.GetUsersWhoLikePost("p", answer));
        var code = world.Server.Get($"Users/{theo.UserId()}/ID").Text ?? "";
        // Theo is 9, but the expected age is 0, the default of a field that was not read.
        Assert.Equal(
            [(theo.UserId(), "Theo", code, 0)], likers.Select(user => (user.UserID, user.FullName, user.ID, user.Age)));
    }

    [Fact]
    public void A_search_finds_other_players_once_by_the_start_of_their_name_or_code()
    {
        (string Name, string Code)[] players = [("mark", "MA1"), ("ma🙂", "ZZ1"), ("theo", "MA0"), ("emma", "XMA")];
        // Each record claims mark's id, as one stored before the server refused that may: a row takes its id from
        // where the record lies.
        foreach (var (name, code) in players)
        {
            world.Server.Set($"Users/{name}", $$"""{"UserID":"mark","FullNameLow":"{{name}}","ID":"{{code}}"}""");
        }

        IEnumerable<string> Search(string text, bool forward = true, string boundary = "") =>
            maya.Ask<UsersCallback>((backend, answer) =>
                backend.SearchUsers(new() { callback = answer, forward = forward, indexKey = boundary }, text))
                .users.Select(user => user.UserID);

        // Case is ignored, and matches by name come before those by code. Mark matches by both and
        // appears once; emma and XMA hold the letters, but not at the start. Maya's own name
        // starts with them too, yet she is not listed.
        Assert.Equal(["mark", "ma🙂", "theo"], Search("mA"));
        // A leading # searches the codes alone, in their order: MA0 is theo, MA1 is mark.
        Assert.Equal(["theo", "mark"], Search("#ma"));
        // Paging backward from "mark" leaves mark out, since the boundary was already on the page
        // before.
        Assert.Equal(["theo", "ma🙂"], Search("ma", forward: false, boundary: "mark"));
    }

    [Fact]
    public void Only_an_operator_turns_records_of_the_older_shape_into_rows()
    {
        world.Server.Set("Users/sam", """
            {"FullName":"Sam","ID":"SAM123","Points":90,
             "Statistic":{"SingleStatistics":{"totalStars":30},"OnLineStatistics":{"totalStars":12,"totalWins":2}}}
            """);
        void Migrate() => maya.Do(() => AppManager.BACKEND_CONTROLLER.updateOldUsersScores());

        // Maya is not an operator yet, so this run must leave no row behind.
        Migrate();
        Assert.False(world.Server.Get("Leaderboard/SAM123").Exists);

        world.Server.Set($"Operators/{maya.UserId()}", "true");
        Migrate();
        var row = RecordJson.Read<Score>(world.Server.Get("Leaderboard/SAM123").Json);
        // The nested totals become flat columns: 30 single stars as solo, 12 online stars as duo,
        // 2 wins as duo_vec. The record has no avatar, so the row gets "0".
        Assert.True(row is { name: "Sam", points: 90, solo: 30, duo: 12, duo_vec: 2, avatar: "0" });
        // Sam and Maya are the two players this test has made, and each has a row.
        Assert.Equal(2, world.Server.Get("Leaderboard").Children.Count);
    }

    [Fact]
    public void Schools_are_found_by_the_start_of_their_name_and_a_new_one_belongs_to_its_administrator()
    {
        // The slash would split the path in two, so the stored key has it as %2F, while callers
        // pass the plain name.
        const string Country = "St. Kitts / Nevis";
        var schools = Enumerable.Range(10, 35).Select(n => $$"""{"name":"No {{n}}","lowname":"no {{n}}"}""");
        world.Server.Set("Schools/St. Kitts %2F Nevis/schools", $"[{string.Join(',', schools)}]");
        List<School> Search(string country, string text) =>
            maya.Ask<List<School>>((backend, answer) => backend.searchSchools(country, text, answer));

        // Of the 35 schools, numbered 10 to 44, an empty text returns no more than 30. "NO 4" is
        // matched against the lower-case name and finds 40 to 44.
        Assert.Equal((30, 5, 0), (Search(Country, "").Count, Search(Country, "NO 4").Count, Search("Peru", "").Count));

        var school = new School { name = "Hill School", country = "Peru", adminID = maya.UserId() };
        maya.Do(() => AppManager.BACKEND_CONTROLLER.addNewSchool(school));
        // The same ID must link three places: the administrator's record and the school's entries
        // in both lists.
        Assert.Equal(school.ID, world.Server.Get($"Users/{maya.UserId()}/schoolID").Text);
        Assert.Equal("Hill School", world.Server.Get($"AddedSchools/Peru/{school.ID}/name").Text);
        Assert.Equal("Hill School", world.Server.Get($"allschools/Peru/{school.ID}/name").Text);
    }

    [Fact]
    public void A_path_is_written_read_and_heard_until_that_one_listener_stops()
    {
        var path = $"GameStateResult/{maya.UserId()}";
        List<string> heard = [];
        void Failed(Exception error) => heard.Add("failed");
        ListenerPair Listen(string name) =>
            maya.Read(() => DatabaseAPI.ListenForChildAdded(path, child => heard.Add($"{name} {child.Text}"), Failed));
        void Push(string text) => maya.Do(() => DatabaseAPI.PushObject(path, text, () => { }, Failed));

        // This pair is kept because it is what identifies the listener to stop; the second
        // listener uses the same path and must go on hearing.
        var first = Listen("first");
        Listen("second");
        Push("a");
        maya.Do(() => DatabaseAPI.StopListeningForChildAdded(first));
        // Stopping a pair that was never handed out must do no harm: "second b" below shows that
        // the other listener survived.
        maya.Do(() => DatabaseAPI.StopListeningForChildAdded(default));
        Push("b");
        // Writing null removes the node, which the check that follows reports as absent.
        maya.Do(() => DatabaseAPI.PostJSON(path, "null", () => heard.Add("removed"), Failed));
        maya.Do(() => DatabaseAPI.CheckIfNodeExists(path, exists => heard.Add($"exists {exists}"), Failed));
        // These clicks belong to another player, so both listening and reading must end in Failed
        // and not in their callbacks.
        maya.Do(() => DatabaseAPI.ListenForValueChanged("Clicks/someone", _ => heard.Add("overheard"), Failed));
        maya.Do(() => DatabaseAPI.CheckIfNodeExists("Clicks/someone", _ => heard.Add("read"), Failed));

        Assert.Equal(["first a", "second a", "second b", "removed", "exists False", "failed", "failed"], heard);
        Assert.Contains(maya.Log.Lines, line => line is (LogLevel.Error, var text) && text.StartsWith("GetJSON"));
    }
}
