/*
 * Sets players of differing friendships before one post and checks who may comment, who may
 * delete, and what the server keeps. The constructor leaves Theo as the author of the only post
 * and Maya, a stranger to him, looking at the world's posts. Each test then makes or ends
 * friendships directly in the world and follows the effect on screens that are already open.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

/// <summary>
/// A comment reaches the post's owner and the owner of its wall, so only a player who is, or is a friend of, each of
/// the two is offered the composer under a post, and everyone else is told why.
/// </summary>
public sealed class CommentTests : IDisposable
{
    private readonly World world = new();
    private readonly Player theo;
    private readonly Player maya;

    public CommentTests()
    {
        // Theo must post before Maya opens the world's posts, since the tests go straight to the
        // comments under his drawing.
        theo = world.NewPlayer("Theo").Click("News tab").PostText("My drawing");
        maya = world.NewPlayer("Maya").Click("News tab").Click("World posts");
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_strangers_post_shows_its_comments_and_why_it_offers_no_composer_and_a_friend_comments()
    {
        maya.Click("Comments").Expect("No comments yet", FriendsOnly.Comments).ExpectNo("Write a message");
        theo.Click("Comments").Expect("Nothing here yet. Say hello!").Say("Do you like it?");
        // A stranger's open window still receives new comments; only writing is withheld.
        maya.Expect("Do you like it?", FriendsOnly.Comments).ExpectNo("Write a message");

        world.MakeFriends(maya.UserId(), theo.UserId());
        // The window is closed and opened again after the friendship is made, and the composer is
        // looked for in the new one.
        maya.Press(Key.Escape).Click("Comments").ExpectNo(FriendsOnly.Comments).Say("Lovely colours");
        theo.Expect("Lovely colours", "Maya");
    }

    [Fact]
    public void A_post_on_a_strangers_wall_offers_no_composer_to_a_friend_of_its_writer()
    {
        var sam = world.NewPlayer("Sam");
        world.MakeFriends(maya.UserId(), theo.UserId());
        // Sam is a friend of Maya, who writes the post, but not of Theo, whose wall it stands on,
        // so one of the two needed ties is missing.
        world.MakeFriends(maya.UserId(), sam.UserId());
        maya.Click("Theo").Click("Their posts").PostText("Hello Theo");

        sam.Click("News tab").Click("World posts").Click("Comments", beside: "Hello Theo");
        sam.Expect("No comments yet", FriendsOnly.Comments).ExpectNo("Write a message");
        maya.Click("Comments", beside: "Hello Theo").ExpectNo(FriendsOnly.Comments).Say("Hi");
        theo.Click("Mine posts").Click("Comments", beside: "Hello Theo").Expect("Hi").Say("Thanks");
    }

    [Fact]
    public void A_comment_after_the_friendship_ended_is_refused_with_the_reason_and_kept_in_the_field()
    {
        world.MakeFriends(maya.UserId(), theo.UserId());
        maya.Click("Comments").Say("Lovely colours");
        // The friendship ends while Maya's composer is still open, so the refusal can come only
        // when she sends.
        world.PartFriends(maya.UserId(), theo.UserId());

        maya.Say("Bye").Expect($"Your message was not sent. {FriendsOnly.Comments}").Click("OK");
        Assert.Equal("Bye", maya.Find<TextField>("Write a message").Text);
        theo.Click("Comments").Expect("Lovely colours").ExpectNo("Bye");
    }

    [Fact]
    public void A_comment_is_taken_back_by_its_writer_or_the_walls_owner_and_goes_with_its_post()
    {
        world.MakeFriends(maya.UserId(), theo.UserId());
        maya.Click("Comments").Say("Lovely colours").Say("Oops");
        // Keep must leave the comment standing, so the question is answered both ways.
        maya.Click("Remove comment", beside: "Oops").Expect("Delete this comment?").Click("Keep").Expect("Oops");
        maya.Click("Remove comment", beside: "Oops").Click("Delete").ExpectNo("Oops").Expect("Lovely colours");

        theo.Click("Comments").ExpectNo("Oops").Say("Thanks");
        maya.Expect("Thanks");
        // Maya neither wrote "Thanks" nor owns the wall, so its remove button is off for her.
        Assert.False(maya.Find<MessageViewController>("Thanks").RemoveBtn.Active);
        // Theo did not write this comment; he may delete it as the owner of the wall.
        theo.Click("Remove comment", beside: "Lovely colours").Click("Delete").ExpectNo("Lovely colours");
        maya.ExpectNo("Lovely colours").Expect("Thanks");
        // Three comments were made and two deleted, so the stored count must have gone down with
        // them.
        Assert.Equal(1, world.Server.Get($"PostComments/{PostKey()}/Count").Number);

        // The key is taken while the post still exists, because PostKey finds nothing once it is
        // deleted.
        var post = PostKey();
        theo.Press(Key.Escape).Click("Post menu").Click("Delete").ExpectNo("My drawing");
        Assert.False(world.Server.Get($"PostComments/{post}").Exists);
        Assert.False(world.Server.Get("AllPosts").Exists);
    }

    /// <summary>
    /// Single throws unless exactly one post is stored, so this fits only tests that keep to the
    /// constructor's post.
    /// </summary>
    private string PostKey() => world.Server.Get("AllPosts").Children.Keys.Single();
}
