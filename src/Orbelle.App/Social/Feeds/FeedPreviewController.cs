namespace Orbelle;

/// <summary>A picture that the composer wants the player to confirm, and what they decided.</summary>
public sealed class FeedPreviewRequest
{
    public required Picture PreviewImage { get; init; }

    /// <summary>Runs once, when the player has decided.</summary>
    public required Action<FeedPreviewRequest> Decided { get; init; }

    /// <summary>True to post, false to cancel.</summary>
    public bool IsSuccess { get; set; }

    public string BodyText { get; set; } = "";
}

/// <summary>The last look at a picture or a video before it is posted, with a comment.</summary>
public sealed class FeedPreviewController : Behaviour
{
    private FeedPreviewRequest? CurrentRequest;

    public required Image PreviewImage { get; init; }

    public required TextInput CommentInput { get; init; }

    public void DisplayPreview(FeedPreviewRequest _request)
    {
        CommentInput.Text = "";
        CurrentRequest = _request;
        PreviewImage.Picture = _request.PreviewImage;
    }

    public void StartPost() => Decide(post: true);

    public void CancelPost() => Decide(post: false);

    protected override void OnDisabled()
    {
        CurrentRequest = null;
        PreviewImage.Picture = null;
    }

    private void Decide(bool post)
    {
        var request = CurrentRequest!;
        request.IsSuccess = post;
        request.BodyText = CommentInput.Text;
        AppManager.VIEW_CONTROLLER.HideFeedPreview();
        request.Decided(request);
    }
}
