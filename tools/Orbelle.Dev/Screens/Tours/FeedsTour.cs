/*
 * Fills the news with posts by Mina and Layla, and takes every picture on Mina's screen. Layla is
 * there to like, to post and to have a wall that Mina sees first as a stranger and then as a
 * friend.
 */
namespace Orbelle.Dev;

internal sealed class FeedsTour : Tour
{
    protected override IEnumerable<Stop> Walk(World world)
    {
        var mina = world.NewPlayer("Wilhelmina Moon").Click("News tab");
        yield return new("news-empty", mina);

        yield return new("news-preview", mina.ChooseForPost("Picture", mina.RocketPicture(1600, 900)).Wait(0.5));
        mina.Type("I drew a rocket!").Click("Post").Click("OK");

        // Mina's rocket is the only post so far, so Like needs no name beside it. Further down
        // there are several, and it does.
        var layla = world.NewPlayer("ليلى").Click("News tab").Click("Like").PostText("وصلت إلى المستوى العاشر");
        mina.PostText("Who wants a duel after school? The times tables are at https://example.com/tables");
        yield return new("news", mina.Click("Like", beside: "ليلى"));
        yield return new("news-menu", mina.Click("Post menu").Wait(0.5));

        yield return new("news-wall-stranger", mina.Press(Key.Escape).Click("ليلى").Click("Their posts"));

        world.MakeFriends(mina.UserId(), layla.UserId());
        mina.Press(Key.Escape).Click("Their posts");

        // Without the system's decoder, the video's controls say what is missing.
        yield return new("news-wall", mina.Read(() => Ffmpeg.Current.IsInstalled)
            ? mina.PostFile("Video", world.ColourVideo(10), "Look at these colours")
            : mina.PostUnplayableVideo("Look at these colours"));
        // Both branches above end with a video on Mina's wall, so there is one to click either
        // way.
        yield return new("news-video", mina.Click("Post video").Wait(1));
    }
}
