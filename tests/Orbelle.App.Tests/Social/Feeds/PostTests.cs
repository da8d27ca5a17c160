/*
 * Follows text and picture posts through the world, friends, own and wall feeds, from posting to
 * liking, deleting, failing and paging. Maya starts each test on the news tab, and other players
 * join where a test needs them. Checks are made on the live rows and on the server's tree, where
 * AllPosts holds the posts themselves while UserPosts and FriendsPosts are kept per player.
 * Switching to another feed and back is how the tests have a feed read afresh.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class PostTests : IDisposable
{
    private const string FailedPost = "The post could not be uploaded. Try again";

    private readonly World world = new();
    private readonly Player maya;

    public PostTests() => maya = world.NewPlayer("Maya").Click("News tab");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_post_is_seen_liked_and_commented_on_by_a_friend_and_removed_only_by_its_author()
    {
        // Markup, an emphasis tag and right-to-left letters must come out exactly as typed, which
        // the lookups by this text depend on.
        const string Text = "<b>20</b> stars! مرحبا";
        var theo = world.NewPlayer("Theo");
        world.MakeFriends(maya.UserId(), theo.UserId());
        maya.Expect("No posts yet. Be the first!").PostText(Text).Expect(Text, "Maya");
        // The row is found once and kept, so the later counts prove that it changes without being
        // opened again.
        var mine = maya.Find<FeedViewController>(Text);

        Assert.Equal(1, world.Server.Get($"FriendsPosts/{theo.UserId()}/Count").Number);
        theo.Click("News tab").Click("Mine posts").Expect("Your wall is empty").Click("Friends posts").Click("Like");
        // The count of unseen posts was 1 before Theo opened his friends' posts, and opening them
        // cleared it.
        Assert.False(world.Server.Get($"FriendsPosts/{theo.UserId()}/Count").Exists);
        Assert.Equal("1", mine.LikesCountBody.Text);

        // This like reaches the same post through another feed and takes the first one back, so
        // the count returns to 0.
        theo.Click("Comments").Type("Well done").Press(Key.Enter, Key.Escape).Click("World posts").Click("Like");
        Assert.Equal(("0", "1"), (mine.LikesCountBody.Text, mine.CommentsCountBody.Text));

        theo.Click("Post menu").Click("Delete").Expect("You are not the owner of this post").Click("OK").Expect(Text);
        maya.Click("Post menu").Click("Delete").ExpectNo(Text);
        theo.Click("Friends posts").Expect("No news from friends yet");
    }

    [Fact]
    public void A_friends_news_gains_a_new_friends_posts_and_loses_them_when_the_friendship_ends()
    {
        var theo = world.NewPlayer("Theo");
        theo.Click("News tab").PostText("My drawing");
        maya.Click("Friends posts").Expect("No news from friends yet");

        world.MakeFriends(maya.UserId(), theo.UserId());
        maya.Click("World posts").Click("Friends posts").Expect("My drawing");
        Assert.False(world.Server.Get($"FriendsPosts/{maya.UserId()}/Count").Exists);

        world.PartFriends(maya.UserId(), theo.UserId());
        maya.Click("World posts").Click("Friends posts").Expect("No news from friends yet").ExpectNo("My drawing");
    }

    [Fact]
    public void A_post_on_a_friends_wall_stands_on_theirs_alone_and_they_may_take_it_down()
    {
        var theo = world.NewPlayer("Theo");
        world.MakeFriends(maya.UserId(), theo.UserId());
        theo.Click("News tab").PostText("My wall");
        maya.Click("World posts").Click("Theo").Click("Their posts").Expect("My wall").PostText("Hello Theo");
        // Maya wrote the post, yet her own wall must not show it.
        maya.Expect("Hello Theo").Press(Key.Escape, Key.Escape).Click("Mine posts").ExpectNo("Hello Theo");
        theo.Click("Mine posts").Expect("Hello Theo", "Maya");

        // Theo is not the author here; he may delete it because it stands on his wall.
        theo.Click("Post menu", beside: "Hello Theo").Click("Delete").ExpectNo("Hello Theo").Expect("My wall");
        maya.Click("World posts").ExpectNo("Hello Theo");
    }

    [Fact]
    public void A_picture_is_scaled_down_and_posted_only_once_its_preview_is_confirmed()
    {
        var file = maya.RocketPicture(3000, 2000);
        // Leaving the preview with Escape must neither post the picture nor lose the words already
        // typed.
        maya.Fill("What is new?", "draft").ChooseForPost("Picture", file).Press(Key.Escape).Expect("draft");
        Assert.Empty(Posts());

        maya.PostFile("Picture", file, "Lift-off").Expect("Lift-off");
        // The width is brought to 1024 and the height follows: 2000 * 1024 / 3000 is 682.67, cut
        // to 682.
        Assert.Equal((1024, 682), (Posts()[0].MediaWidth, Posts()[0].MeidaHeight));
        Assert.Equal(new(1024, 682), maya.Find<Image>("Post picture").Picture!.Size);
    }

    [Fact]
    public void A_post_that_fails_keeps_its_words_and_does_not_turn_up_later()
    {
        maya.ChooseForPost("Picture", maya.RocketPicture(64, 64)).Type("Lift-off").IsOnline = false;
        maya.Click("Post").WaitFor(FailedPost).Click("OK").Expect("Lift-off");
        // Fails a second time from the same window, then goes online, so a post queued by either
        // attempt would show up in the check below.
        maya.Click("Post").WaitFor(FailedPost).Click("OK").Expect("Lift-off").IsOnline = true;
        Assert.Empty(Posts());
    }

    [Fact]
    public void A_long_wall_is_paged_past_removed_and_unreadable_posts_and_leaves_no_listener_behind()
    {
        // Counted away from the news tab, as the level to which the listeners must return at the
        // end.
        var atRest = maya.Click("Settings tab").Client.ListenerCount;
        for (var i = 0; i < 40; i++)
        {
            var post = new Feed { BodyTXT = $"Post {i}", OwnerID = maya.UserId(), ImageURL = "http://example.com/a" };
            post.Type = i % 4 == 0 ? FeedType.Image : FeedType.Text;
            world.Server.Set($"UserPosts/{maya.UserId()}/k{i:00}", "0");
            // Key 39 holds a bare number, 20 to 38 hold nothing, and 0 to 19 hold real posts.
            // Newest first, the feed thus meets twenty useless keys before the first post it can
            // show.
            world.Server.Set($"AllPosts/k{i:00}", i switch { 39 => "7", > 19 => "null", _ => RecordJson.Write(post) });
        }

        maya.Click("News tab").Click("Mine posts").Expect("Post 19");
        // Taken with the first page up; scrolling must release as many listeners as it adds.
        var listening = maya.Client.ListenerCount;
        maya.Scroll(60).Scroll(60).Scroll(60).Scroll(60);

        // At the bottom just the last twelve rows are left, Post 11 to Post 0, so the rows further
        // up have been dropped or reused.
        Assert.Equal(
            Enumerable.Range(0, 12).Reverse().Select(i => $"Post {i}"),
            maya.All<FeedViewController>().Select(row => row.TextBody.Text));
        Assert.Equal(listening, maya.Client.ListenerCount);
        Assert.Equal(atRest, maya.Click("Settings tab").Client.ListenerCount);
    }

    private List<Feed> Posts() =>
        [.. world.Server.Get("AllPosts").Children.Values.Select(post => RecordJson.Read<Feed>(post.Json))];
}
