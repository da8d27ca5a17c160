/*
 * Builds the dialog in which a picture, or a video's still, is confirmed and given a comment, and
 * leaves the decision to the attached FeedPreviewController. Submitting the field and pressing
 * Post both end in StartPost; Cancel, or Escape, ends in CancelPost.
 */
namespace Orbelle;

/// <summary>The dialog of <see cref="FeedPreviewController"/>.</summary>
public sealed class FeedPreviewView : Dialog
{
    public FeedPreviewView()
        : base(width: 1200)
    {
        var preview = Attach(new FeedPreviewController
        {
            PreviewImage = Body.Add(new Image { Name = "Preview", Height = 540, Radius = 20 }),
            CommentInput = Body.Add(new TextField("Say something about it")
            {
                MaxLength = FeedDadaUoloader.LongestText,
                TakesFirstFocus = true,
            }),
        });
        preview.CommentInput.Submitted = preview.StartPost;
        Body.Add(Keys(
            new KeyButton("Cancel", Theme.Quiet, "close")
            {
                MinWidth = 320,
                Shortcut = Key.Escape,
                Clicked = preview.CancelPost,
            },
            new KeyButton("Post", Theme.Green, "send") { MinWidth = 320, Clicked = preview.StartPost }));
    }
}
