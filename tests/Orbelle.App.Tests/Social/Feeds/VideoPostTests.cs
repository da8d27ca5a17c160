/*
 * Posts short generated videos and checks their size, sound, pausing, ending and stopping, and
 * what is said when a file or the decoder will not do. Frame numbers serve as the clock: the tests
 * wait until the player reaches a given frame, or check that it has stopped moving. Tests that
 * need ffmpeg carry DecoderFact and are skipped without it, while the last one takes the decoder
 * away itself and runs anywhere.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class VideoPostTests : IDisposable
{
    private const string NoDecoder = "Videos need a program called ffmpeg. Ask a grown-up to install it";

    private readonly World world = new();
    private readonly Player maya;

    public VideoPostTests() => maya = world.NewPlayer("Maya").Click("News tab");

    public void Dispose() => world.Dispose();

    [DecoderFact]
    public void A_video_stands_as_it_plays_and_is_heard_paused_and_played_to_its_end_by_another_player()
    {
        maya.PostFile("Video", world.ColourVideo(2), "Colours");
        var post = RecordJson.Read<Feed>(world.Server.Get("AllPosts").Children.Values.Single().Json);
        Assert.Equal((320, 180, "files/" + post.VideoFileName), (post.MediaWidth, post.MeidaHeight, post.VideoURL));

        var theo = world.NewPlayer("Theo").Click("News tab");
        // With the music off, half a million samples are mixed and thrown away, so that what
        // sounded before does not count in the measurement below.
        theo.Do(() => AppManager.SOUND_MANAGER.musicEnable = false).Wait(1).Application.Mixer.Mix(new float[500_000]);
        var video = theo.Click("Post video").Wait(0.3).ExpectNo("Play sign").All<VideoPlayer>().Single();
        var heard = new float[2000];
        theo.Application.Mixer.Mix(heard);
        // A silent video would peak near 0 and one played too loud would pass 0.14.
        Assert.InRange(heard.Max(), 0.1f, 0.14f);

        theo.Click("Post video").Expect("Play sign");
        var paused = video.Frame;
        theo.Wait(3);
        // The first half proves that playing had begun; without it a video stuck at frame 0 would
        // pass as paused.
        Assert.Equal((true, paused), (paused > 0, video.Frame));

        // Frame 59 is the last of two seconds at 30 frames a second, and the play sign must come
        // back soon after it.
        theo.Click("Post video").WaitUntil(() => video.Frame == 59, seconds: 2).WaitFor("Play sign", seconds: 0.5);
    }

    [DecoderFact]
    public void Picture_and_video_posts_are_seen_liked_and_commented_on_by_a_friend()
    {
        var theo = world.NewPlayer("Theo");
        world.MakeFriends(maya.UserId(), theo.UserId());
        maya.PostFile("Picture", maya.RocketPicture(800, 600), "Lift-off");
        maya.PostFile("Video", world.ColourVideo(1), "Colours");

        theo.Click("News tab").Click("Friends posts").Expect("Lift-off", "Colours", "Play sign");
        Assert.Equal(new(800, 600), theo.Find<FeedViewController>("Lift-off").ImageBody.Picture!.Size);
        theo.Click("Like", beside: "Lift-off").Click("Like", beside: "Colours");
        theo.Click("Comments", beside: "Colours").Say("So bright").Press(Key.Escape);

        // These rows are on Maya's screen, so the counts show Theo's likes and comment arriving
        // there.
        var (picture, video) = (maya.Find<FeedViewController>("Lift-off"), maya.Find<FeedViewController>("Colours"));
        Assert.Equal(("1", "0"), (picture.LikesCountBody.Text, picture.CommentsCountBody.Text));
        Assert.Equal(("1", "1"), (video.LikesCountBody.Text, video.CommentsCountBody.Text));
        maya.Click("Comments", beside: "Colours").Expect("So bright", "Theo");
    }

    [DecoderFact]
    public void A_silent_video_filmed_upright_stands_upright_and_plays()
    {
        maya.PostFile("Video", world.UprightVideo(), "");
        // The stored picture is taller than wide, with the turn already made.
        Assert.Equal(new(180, 320), maya.Find<Image>("Post picture").Picture!.Size);

        var video = maya.Click("Post video").All<VideoPlayer>().Single();
        maya.WaitUntil(() => video.Frame == 29, seconds: 2);
    }

    [DecoderFact]
    public void A_video_stops_when_it_is_scrolled_away_or_covered_or_its_screen_closes()
    {
        // The pictures are posted first so that they lie below the video and give the feed
        // something to scroll to.
        for (var i = 0; i < 3; i++)
        {
            maya.PostFile("Picture", maya.RocketPicture(64, 64), "");
        }

        var video = maya.PostFile("Video", world.ColourVideo(20), "").Click("Post video").All<VideoPlayer>().Single();
        // Waits for a frame to pass first, since a video that never began would also count as
        // stopped.
        maya.WaitUntil(() => video.Frame > 0).Scroll(20).Wait(1);
        Assert.False(video.IsPlaying);

        maya.Click("Post video").Click("Comments").Wait(1.1);
        Assert.False(video.IsPlaying);

        maya.Press(Key.Escape).Click("Post video");
        Assert.True(video.IsPlaying);
        // Leaving the tab closes the screen, and the mixer must then hold no stream.
        Assert.Null(maya.Click("Settings tab").Application.Mixer.Stream);
    }

    [DecoderFact]
    public void A_file_that_is_too_large_or_only_points_at_a_video_is_refused()
    {
        var file = Path.Combine(world.Folder, "list.mp4");
        // This is a playlist in text form that names a real video beside it. The decoder could
        // follow it, so being playable is not enough to be accepted.
        File.WriteAllText(file, $"ffconcat version 1.0\nfile {Path.GetFileName(world.ColourVideo(1))}\n");
        maya.ChooseForPost("Video", file).Expect("That file is not a video").Click("OK");

        // 21 << 20 is 22,020,096 bytes, just over the limit. The content is no video either, so
        // the size must be what is reported first.
        File.WriteAllBytes(file, new byte[21 << 20]);
        maya.ChooseForPost("Video", file).Expect("The largest size allowed is 20 MB");
    }

    [Fact]
    public void Without_the_decoder_the_video_controls_say_what_is_missing()
    {
        // The post is made without a decoder too, so both playing a video and choosing one can be
        // tried.
        maya.Do(() => Ffmpeg.Current.Program = null).PostUnplayableVideo("Colours");
        maya.Click("Post video").Expect(NoDecoder).Click("OK").Click("Video").Expect(NoDecoder);
    }
}
