namespace Orbelle;

// A video is fetched when it is first played, so scrolling past one costs only its still.
public sealed partial class FeedViewController
{
    private string videoAddress = "";

    public required VideoPlayer VPlayer { get; init; }

    /// <summary>The whole picture of a video, which plays and pauses it.</summary>
    public required Button VideoBody { get; init; }

    /// <summary>The play sign over a video that stands still.</summary>
    public required SceneObject PlayBtn { get; init; }

    /// <summary>Shown while the video is being fetched.</summary>
    public required SceneObject Buffering { get; init; }

    public void OnClickVideo()
    {
        if (VPlayer.IsPlaying)
        {
            PauseVideo();
        }
        else if (VPlayer.IsPrepared)
        {
            PlayVideo();
        }
        else if (videoAddress.Length == 0)
        {
            View.ShowPopupMSG(MessageCode.VideoProcessing);
        }
        else if (!Buffering.Active && VideoFiles.HasDecoder())
        {
            PlayBtn.Active = false;
            Buffering.Active = true;
            VideoFiles.Fetch(videoAddress, tenure.Guard<PlayableVideo?>(OnVideoFetched));
        }
    }

    private void LoadVideo(Feed post)
    {
        VideoBody.Active = true;
        var take = tenure.Guard<string>(address =>
        {
            videoAddress = address;
            PlayBtn.Active = address.Length > 0;
        });
        if (AppManager.APP_SETTINGS.UseOriginVideoFile)
        {
            take(post.VideoURL);
        }
        else
        {
            Backend.GetFeedVideoFileUrl(post.VideoFileName, take);
        }
    }

    private void ClearVideo()
    {
        StopRoutines();
        VPlayer.Stop();
        videoAddress = "";
        VideoBody.Active = PlayBtn.Active = Buffering.Active = false;
    }

    private void OnVideoFetched(PlayableVideo? video)
    {
        PlayBtn.Active = true;
        Buffering.Active = false;
        if (video is null)
        {
            View.ShowError("This video cannot be played");
            return;
        }

        VPlayer.Prepare(video.Path, video.Size);
        PlayVideo();
    }

    private void PlayVideo()
    {
        PlayBtn.Active = false;
        VPlayer.Halted = PauseVideo;
        VPlayer.Play();
        Run(PauseOutOfSight());
    }

    private void PauseVideo()
    {
        if (VPlayer.IsPrepared)
        {
            StopRoutines();
            VPlayer.Pause();
            PlayBtn.Active = true;
        }
    }

    private IEnumerable<Wait> PauseOutOfSight()
    {
        do
        {
            yield return Wait.Seconds(1);
        }
        while (IsVideoInSight());

        PauseVideo();
    }

    /// <summary>Neither scrolled away nor under another screen, such as its author's profile.</summary>
    private bool IsVideoInSight() =>
        VPlayer.SceneBounds.IntersectsWith(Owner.Enclosing<ScrollView>()!.SceneBounds)
        && Application.Current.Scene.Uncovered().Contains(VideoBody);
}
