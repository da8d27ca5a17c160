/*
 * Checks the lists of friends' posts under FriendsPosts, together with the tally under Holdings
 * that pays for them. The tests make players post, befriend and part, then read the stored feeds
 * and tallies through the operator's side of the site. Most measure a tally first, act, undo the
 * act and expect the same number again, so the order of the steps matters. Others set up a nearly
 * full allowance, or a tree without the index of posts by writer, and watch what the next step
 * does.
 */
using System.Globalization;

namespace Orbelle.Server.Tests;

/// <summary>
/// The friends' feeds follow friendship and posts, and what a post spreads is charged to its writer until it goes.
/// </summary>
public sealed class FeedsTests
{
    [Theory, OnSqlite, OnPostgres]
    public async Task A_feed_holds_the_posts_of_friends_as_they_stand_now(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben, cleo) = (await site.JoinAsync(), await site.JoinAsync(), await site.JoinAsync());
        // Taken before the first post, and compared at the very end, when all of ada's posts are
        // gone.
        var charged = await HoldingsAsync(site, ada);
        Task Post(Player writer, string key) =>
            writer[$"AllPosts/{key}"].SetJsonAsync($$"""{"OwnerID":"{{writer.Id}}","ToUserID":"{{writer.Id}}"}""");
        // Both sides of the friendship go in one atomic write.
        Task Part() => ben.WriteAsync(
            ($"UserFriends/{ben.Id}/List/{ada.Id}", Node.Absent), ($"UserFriends/{ada.Id}/List/{ben.Id}", Node.Absent));

        // Shared by two of the steps below: one fills it before the likes and the comment, the
        // next compares with it once the post is gone.
        var likers = (0L, 0L);
        async Task<(long, long)> LikersAsync() => (await HoldingsAsync(site, ben), await HoldingsAsync(site, cleo));

        (string Step, Func<Task> Act, string AdasFeed, string BensFeed)[] steps =
        [
            ("strangers post", async () =>
            {
                await Post(ada, "a1");
                await Post(ben, "b1");
            }, "null", "null"),
            ("a friendship brings earlier posts, not as unread", () => site.BefriendAsync(ada, ben),
                """{"List":{"b1":0}}""", """{"List":{"a1":0}}"""),
            ("a new post is unread", () => Post(ada, "a2"),
                "{\"List\":{\"b1\":0}}", """{"Count":1,"List":{"a1":0,"a2":0}}"""),
            ("a liked and commented post", async () =>
            {
                // Has to be read before the likes are written, or the next step would compare with
                // a tally that already includes them.
                likers = await LikersAsync();
                await ben["PostLikes/a2/List/" + ben.Id].SetAsync(0);
                await cleo["PostLikes/a2/List/" + cleo.Id].SetAsync(0);
                await ben["PostComments/a2/List/c"].SetJsonAsync(
                    $$"""{"UserID":"{{ben.Id}}","FullName":"Unknown","BodyTXT":"Nice"}""");
                // Shows that the likes and the comment were charged at all; without it, the
                // equality in the next step could hold for nothing.
                Assert.NotEqual(likers, await LikersAsync());
            }, """{"List":{"b1":0}}""", """{"Count":1,"List":{"a1":0,"a2":0}}"""),
            ("a post taken down leaves, and is no longer unread, and what others left goes back to them", async () =>
            {
                // Ada removes only the post. The likes and comments of ben and cleo must go with
                // it, and their room back to them.
                await ada["AllPosts/a2"].RemoveAsync();
                Assert.Equal(likers, await LikersAsync());
            }, """{"List":{"b1":0}}""", """{"Count":0,"List":{"a1":0}}"""),
            ("an ended friendship takes each one's posts away", Part, "null", """{"Count":0}"""),
            ("a former friend's new post stays out", () => Post(ada, "a3"), "null", """{"Count":0}"""),
        ];
        Task<string> FeedOfAsync(Player reader) => site.StoredAsync($"FriendsPosts/{reader.Id}");
        // Each step builds on the tree that the last one left, so steps cannot be reordered or
        // left out. Ben's Count, for instance, goes to 1 with a2, to 0 when a2 is taken down, and
        // stays at 0 after the friendship ends.
        foreach (var (step, act, adasFeed, bensFeed) in steps)
        {
            await act();
            // The step's name is on both sides only so that a failure tells which step it was.
            Assert.Equal(
                (step, adasFeed, bensFeed),
                (step, await FeedOfAsync(ada), await FeedOfAsync(ben)));
        }

        Assert.Equal(
            ["null", "null"], [await site.StoredAsync("PostLikes/a2"), await site.StoredAsync("PostComments/a2")]);
        // The post a2 went earlier, so with a1 and a3 nothing of ada's is left, neither in her
        // tally nor in the index by writer.
        await ada["AllPosts/a1"].RemoveAsync();
        await ada["AllPosts/a3"].RemoveAsync();
        Assert.Equal(charged, await HoldingsAsync(site, ada));
        Assert.Equal("null", await site.StoredAsync($"PostsByWriter/{ada.Id}"));
    }

    [Fact]
    public async Task A_comment_that_the_walls_owner_removes_goes_back_to_its_writer()
    {
        await using var site = await Site.StartAsync();
        var (ada, ben) = (await site.JoinAsync(), await site.JoinAsync());
        await site.BefriendAsync(ada, ben);
        await ada["AllPosts/a"].SetJsonAsync($$"""{"OwnerID":"{{ada.Id}}","ToUserID":"{{ada.Id}}"}""");
        // Measured after the friendship and the post, so that only the comment can make a
        // difference.
        var before = (await HoldingsAsync(site, ada), await HoldingsAsync(site, ben));

        await ben["PostComments/a/List/c"].SetJsonAsync($$"""{"UserID":"{{ben.Id}}","FullName":"Unknown"}""");
        // The one who removes the comment is not the one who paid for it: ben's tally must fall
        // back, and ada's must not move.
        await ada["PostComments/a/List/c"].RemoveAsync();

        Assert.Equal(before, (await HoldingsAsync(site, ada), await HoldingsAsync(site, ben)));
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task A_post_is_charged_for_every_feed_that_it_reaches(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var ada = await site.JoinAsync();
        var friends = new[] { await site.JoinAsync(), await site.JoinAsync(), await site.JoinAsync() };
        foreach (var friend in friends)
        {
            await site.BefriendAsync(ada, friend);
        }

        var before = await HoldingsAsync(site, ada);
        await ada["AllPosts/a"].SetJsonAsync($$"""{"OwnerID":"{{ada.Id}}"}""");
        // The cost covers the post, its line in the writer's index and three feed entries. It is
        // measured with key "a" and holds for "b" below, since both keys are equally long.
        var cost = await HoldingsAsync(site, ada) - before;
        await ada["AllPosts/a"].RemoveAsync();
        Assert.Equal(before, await HoldingsAsync(site, ada));

        // Room for the post, its writer's index and one friend's entry, but not for three friends' entries.
        var entry = $"FriendsPosts/{friends[0].Id}/List/b".Length + "0".Length;
        // Taking two of the three entries off the cost leaves exactly enough for a post that
        // reaches one friend.
        var room = cost - (2 * entry);
        // The operator sets the tally by hand, which spares the test from writing up to the limit.
        await site.Server.SetJsonAsync($"Holdings/{ada.Id}/tree", $"{Allowances.TreeBytes - room}");
        Task Post() => ada["AllPosts/b"].SetJsonAsync($$"""{"OwnerID":"{{ada.Id}}"}""");

        var refused = await Record.ExceptionAsync(Post);
        Assert.Contains("as much on the server", refused?.Message);
        // A refused post leaves nothing behind.
        Assert.Equal("null", await site.StoredAsync("AllPosts/b"));
        // Two friends part, so the same post now reaches one feed and costs exactly the room that
        // is left.
        foreach (var parting in friends[..2])
        {
            await parting.WriteAsync(
                ($"UserFriends/{parting.Id}/List/{ada.Id}", Node.Absent),
                ($"UserFriends/{ada.Id}/List/{parting.Id}", Node.Absent));
        }

        await Post();
        // The tally lands on the limit itself, so a write that fills the allowance to the last
        // byte is allowed. The sum also shows that the partings did not move ada's tally.
        Assert.Equal(Allowances.TreeBytes, await HoldingsAsync(site, ada));
    }

    /// <summary>Twenty friends' entries cost twenty times one; what a post costs by itself is under a tenth.</summary>
    [Fact]
    public async Task What_a_post_spreads_counts_against_its_network_address()
    {
        // The bound is low enough for the second post to pass it, yet leaves room for the joining,
        // the friendships and the first post.
        await using var site = await Site.StartAsync(change: options => options with { TreeBytesPerAddress = 1500 });
        var ada = await site.JoinAsync();
        for (var n = 0; n < 20; n++)
        {
            await site.BefriendAsync(ada, await site.JoinAsync());
        }

        Task Post(string key) => ada[$"AllPosts/{key}"].SetJsonAsync($$"""{"OwnerID":"{{ada.Id}}"}""");
        await Post("a");
        var refused = await Record.ExceptionAsync(() => Post("b"));
        // The message is compared in full, to tell this bound from the player's own allowance,
        // which refuses with other words.
        Assert.Equal(Allowances.TooMuchFromHere().Message, refused?.Message);
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task A_feed_holds_only_the_newest_posts_of_each_friend(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben) = (await site.JoinAsync(), await site.JoinAsync());
        // One post more than a feed takes from a friend. Three digits keep the keys in number
        // order, so the first is the oldest.
        var posts = Enumerable.Range(0, Feeds.MostPerFriend + 1).Select(i => $"a{i:D3}").ToArray();
        var written = posts.Select(key => $$"""
            "{{key}}":{"OwnerID":"{{ada.Id}}"}
            """);
        await site.Server.SetJsonAsync("AllPosts", $"{{{string.Join(',', written)}}}");

        await site.BefriendAsync(ada, ben);
        // Becoming friends brings all the posts but the oldest, a000.
        Assert.Equal(posts[1..], await FeedAsync(site, ben));
        // The new post pushes out a001. Its key has to sort after those above, which holds while
        // MostPerFriend is at most 100.
        await ada["AllPosts/a101"].SetJsonAsync($$"""{"OwnerID":"{{ada.Id}}"}""");
        Assert.Equal(posts[2..].Append("a101"), await FeedAsync(site, ben));
        // Only ada's side of the friendship is removed, and that alone must empty ben's feed of
        // her posts.
        await site.Server.SetJsonAsync($"UserFriends/{ada.Id}/List/{ben.Id}", "null");
        Assert.Empty(await FeedAsync(site, ben));
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task Posts_from_before_feeds_were_charged_are_listed_and_leave_a_former_friends_feed(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, ben) = (await site.JoinAsync(), await site.JoinAsync());
        await ada["AllPosts/a"].SetJsonAsync($$"""{"OwnerID":"{{ada.Id}}"}""");
        // Takes away the index by writer, so that the tree looks as it did before posts were
        // listed there.
        await site.Server.SetJsonAsync("PostsByWriter", "null");
        // The server has to be gone before the test opens its storage directly.
        await site.Server.DisposeAsync();
        using (IStorage storage =
            site.Schema is { } schema ? new PostgresStorage(schema.Connection) : new SqliteStorage(site.Folder))
        {
            storage.Begin(writes: true);
            // Clears the value of Feeds.Written along with the index; the server started next is
            // then expected to list the posts again.
            storage.Write(Table.Seeds, [new Row(Feeds.Written, null)]);
            storage.Commit();
        }

        // The players' connections stay with the server that is gone; the operator acts for them.
        await site.RestartAsync();
        Assert.Equal("""{"a":1}""", await site.StoredAsync($"PostsByWriter/{ada.Id}"));
        // Read after the restart, so the last assertion covers only the friendships and the
        // removal that follow.
        var charged = await HoldingsAsync(site, ada);
        await site.BefriendAsync(ada, ben);
        Assert.Equal(["a"], await FeedAsync(site, ben));
        // The operator removes one side only, and the entry must leave ben's feed although it
        // dates from before the charging.
        await site.Server.RemoveAsync($"UserFriends/{ada.Id}/List/{ben.Id}");
        Assert.Empty(await FeedAsync(site, ben));
        // Puts the post back into ben's feed; otherwise its removal would have no entry to take
        // away and the check of FriendsPosts would prove nothing.
        await site.BefriendAsync(ada, ben);
        await site.Server.RemoveAsync("AllPosts/a");
        Assert.Equal("null", await site.StoredAsync("PostsByWriter"));
        Assert.Equal("null", await site.StoredAsync("FriendsPosts"));
        Assert.Equal(charged, await HoldingsAsync(site, ada));
    }

    /// <summary>
    /// A player with no tally yet counts as holding 0.
    /// </summary>
    private static async Task<long> HoldingsAsync(Site site, Player player) =>
        (long)((await site.Server.GetAsync($"Holdings/{player.Id}/tree")).Number ?? 0);

    /// <summary>
    /// Keeps the keys in the order in which the server returns them, since the tests compare whole
    /// sequences.
    /// </summary>
    private static async Task<string[]> FeedAsync(Site site, Player reader) =>
        [.. (await site.Server.GetAsync($"FriendsPosts/{reader.Id}/List")).Children.Keys];
}
