/*
 * Tests the data that the server derives when other data is written: counters, withdrawn requests,
 * unread totals, chat order, friends' feeds and play figures. Each test starts its own site,
 * writes through players or through the server itself, and compares the stored JSON with what
 * should follow. Expected values build on the writes before them, so the order of the steps within
 * a test matters.
 */
namespace Orbelle.Server.Tests;

public sealed class UpkeepTests
{
    [Fact]
    public async Task Counters_follow_their_lists_through_repeats_removals_and_overwrites()
    {
        // The steps share one tree, so each count follows from the state left by those before.
        // After b is written as null only a remains, giving 1; replacing the list with b, c and d
        // gives 3. The written Count of 9 gives way to the 2 entries beside it. Of the three play
        // requests two count, and answering a with REJECT leaves 1.
        await using var site = await Site.StartAsync();
        (string Path, string Json, string Count)[] steps =
        [
            ("PostLikes/p/List/a", "0", "1"),
            ("PostLikes/p/List/a", "1", "1"),
            ("PostLikes/p/List/b", "null", "1"),
            ("PostLikes/p/List", """{"b":0,"c":0,"d":0}""", "3"),
            ("PostLikes/p", """{"List":{"b":0,"e":0},"Count":9}""", "2"),
            ("PostLikes/p/List", "null", "0"),
            ("FriendPlayRequest/u/List", """{"a":{"Response":"WAITING"},"b":{"level":1},"c":{"REJECT":true}}""", "2"),
            ("FriendPlayRequest/u/List/a/Response", "\"REJECT\"", "1"),
            ("FriendPlayRequest/u", "null", "null"),
        ];
        foreach (var (path, json, count) in steps)
        {
            await site.Server.SetJsonAsync(path, json);
            // The first two segments name the counter's parent, so PostLikes/p/List/a leads to
            // PostLikes/p/Count. The path stands on both sides so that a failure tells which step
            // broke.
            Assert.Equal((path, count), (path, await site.StoredAsync($"{TreePath.Parse(path)[..2]}/Count")));
        }
    }

    [Fact]
    public async Task Friends_who_part_withdraw_their_play_requests_to_each_other()
    {
        await using var site = await Site.StartAsync();
        var (ada, ben, cleo) = (await site.JoinAsync(), await site.JoinAsync(), await site.JoinAsync());
        (Player, Player)[] pairs = [(ada, ben), (ben, ada), (ada, cleo), (cleo, ada)];
        foreach (var (one, other) in pairs)
        {
            await site.Server.SetJsonAsync($"UserFriends/{one.Id}/List/{other.Id}", "0");
        }

        // Each request lies under the guest's id and is keyed by the host's, so ada receives one
        // from ben and one from cleo.
        foreach (var (host, guest) in pairs)
        {
            await host[$"FriendPlayRequest/{guest.Id}/List/{host.Id}/Response"].SetAsync("WAITING");
        }

        // Both halves of the friendship go in one write. Ada must keep only cleo's request, with a
        // count of 1, while ben's list vanishes and his count stays at 0.
        await ben.WriteAsync(
            ($"UserFriends/{ben.Id}/List/{ada.Id}", Node.Absent), ($"UserFriends/{ada.Id}/List/{ben.Id}", Node.Absent));

        var requests = await site.Server.GetAsync("FriendPlayRequest");
        Assert.Equal([cleo.Id], requests[ada.Id]["List"].Children.Keys);
        Assert.Equal(1, requests[ada.Id]["Count"].Number);
        Assert.Equal("""{"Count":0}""", requests[ben.Id].Json);
    }

    [Fact]
    public async Task A_message_is_unread_for_the_other_members_until_they_clear_it()
    {
        await using var site = await Site.StartAsync();
        var (ada, ben) = (await site.JoinAsync(), await site.JoinAsync());
        var pair = $"{ada.Id}-{ben.Id}";
        await site.BefriendAsync(ada, ben);
        await ada["UserMessagesGroups/club"].SetJsonAsync(
            $$"""{"ChatID":"club","Type":2,"Users":["{{ben.Id}}","{{ada.Id}}"]}""");
        // Listening starts before any message, so the first value heard is null, and settling
        // makes sure it has arrived before the count moves.
        var total = Player.Hear(ben[$"UnreadMessages/{ben.Id}/Count"]);
        await ben.SettleAsync();

        // Two messages go to the pair's chat and one to the club, which takes ben's total through
        // 1, 2 and 3.
        foreach (var chat in (string[])[pair, "club", pair])
        {
            await ada[$"UserMessages/{chat}/List"].Push().Child("UserID").SetAsync(ada.Id);
        }

        // Clearing one chat takes off its whole share: 3 less the pair's 2 leaves the club's 1.
        await ben[$"UnreadMessages/{ben.Id}/List/{pair}"].RemoveAsync();
        await ben.SettleAsync();
        Assert.Equal(["null", "1", "2", "3", "1"], total);
        Assert.Equal("""{"club":1}""", await site.StoredAsync($"UnreadMessages/{ben.Id}/List"));
        Assert.Equal("null", await site.StoredAsync($"UnreadMessages/{ada.Id}"));
    }

    [Fact]
    public async Task A_chat_that_two_members_move_at_once_stands_once_in_the_list()
    {
        await using var site = await Site.StartAsync();
        var (ada, ben) = (await site.JoinAsync(), await site.JoinAsync());
        var (list, chat) = ($"UserMessagesList/{ben.Id}", $"{ada.Id}-{ben.Id}");
        await site.BefriendAsync(ada, ben);

        // The chat already stands at a1 when both members add it again at a3 and a4. Whichever
        // write lands first, only the highest key, a4, may keep it, and the other chat at a2 must
        // stay untouched.
        await ben.WriteAsync(($"{list}/a1", chat), ($"{list}/a2", "other"));
        await Task.WhenAll(ada[$"{list}/a4"].SetAsync(chat), ben[$"{list}/a3"].SetAsync(chat));

        Assert.Equal($$"""{"a2":"other","a4":"{{chat}}"}""", await site.StoredAsync(list));
    }

    [Fact]
    public async Task A_new_post_reaches_the_feeds_of_its_authors_friends_once()
    {
        await using var site = await Site.StartAsync();
        var ada = await site.JoinAsync();
        await site.Server.SetJsonAsync($"UserFriends/{ada.Id}/List", """{"ben":0,"cleo":0}""");

        // The post arrives in two writes, and the second must not raise the friends' counts to 2.
        await ada["AllPosts/a/OwnerID"].SetAsync(ada.Id);
        await ada["AllPosts/a/BodyTXT"].SetAsync("Look");

        Assert.Equal(
            """{"ben":{"Count":1,"List":{"a":0}},"cleo":{"Count":1,"List":{"a":0}}}""",
            await site.StoredAsync("FriendsPosts"));
    }

    /// <summary>
    /// A player's plays of a challenge count once, for the owner that the play names; a play from an older game, which
    /// names none, counts for the one owner of its id, and for nobody where two have published it.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task A_players_plays_count_once_for_the_owner_whose_challenge_it_was(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben, sam) = (await site.JoinAsync(), await site.JoinAsync(), await site.JoinAsync());
        // The saved figure of 50 plays must not survive, since the checks below expect counts made
        // from the plays.
        Task Save(Player owner, string id) =>
            owner[$"Challanges/isPublic/{owner.Id}/{id}"].SetJsonAsync("""{"coins":1,"timesPlayes":50}""");
        Task Play(string id, Player? owner = null) => ben[$"Challanges/played/{ben.Id}/{id}"].Push().SetJsonAsync(
            owner is null ? """{"time":3}""" : $$"""{"time":3,"ownerID":"{{owner.Id}}"}""");
        // Gives the plays and acceptances of _sums, then the views, which are kept beside the
        // challenges for the owner as a whole.
        async Task<string> Figures(Player owner)
        {
            var shelf = await site.Server.GetAsync($"Challanges/isPublic/{owner.Id}");
            return $"{shelf["_sums"]["timesPlayes"].Json} {shelf["_sums"]["NoOfChallangeAccepted"].Json} {shelf["views"].Json}";
        }

        await Save(ada, "_sums");
        await Save(ada, "_tens");
        // Only ada has published _tens so far, so these two plays without an owner count as one
        // for her.
        await Play("_tens");
        await Play("_tens");
        await Save(sam, "_sums");
        for (var play = 0; play < 3; play++)
        {
            await Play("_sums", ada);
        }

        // By now ada and sam both have a _sums, so a play that names no owner changes neither's
        // figures.
        await Play("_sums");
        await Play("_sums", sam);
        // Saving again after the plays must not bring the 50 back or reset the count to 0.
        await Save(ada, "_sums");
        // Ben has published no _sums, so naming him must leave the others' figures alone.
        await Play("_sums", owner: ben);

        // Ada's 2 views are one for _sums and one for _tens; sam has one for his _sums.
        Assert.Equal(
            ("1 1 2", "1 1 1", "1"),
            (await Figures(ada), await Figures(sam),
                await site.StoredAsync($"Challanges/isPublic/{ada.Id}/_tens/timesPlayes")));
    }
}
