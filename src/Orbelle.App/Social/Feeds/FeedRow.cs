/*
 * Builds the card that shows one post at a time, and hands its parts to an attached
 * FeedViewController, which fills, hides and recolours them. The keys are made before the
 * controller, which takes them and their labels, and get their handlers after it, because those
 * are its methods. The card reads no post itself and stays blank until LoadMedia is called.
 */
namespace Orbelle;

/// <summary>A post's card: its author and its keys, then its text, then its picture or video.</summary>
public sealed class FeedRow : Card
{
    public FeedRow()
    {
        Padding = (24, 20);
        var avatar = new AvatarView(88);
        // The starting "0" gives the key a label, which the controller takes as CommentsCountBody
        // and overwrites with the live count; the like key works the same way.
        var comments = new KeyButton("0", Theme.Quiet, "chat") { Name = "Comments", Height = 88, MinWidth = 0 };
        var like = new KeyButton("0", Theme.Quiet, "heart") { Name = "Like", Height = 88, MinWidth = 0 };
        var post = Attach(new FeedViewController
        {
            AvatarView = avatar.Controller,
            ProfileUseeNameLabel = new Label("", Theme.Strong) { Anchor = Anchor.Left },
            DateBody = new Label("", Theme.Caption),
            TextBody = new LinkLabel(Theme.Body with { Size = 40 }, maxLines: 30),

            // Links need a darker ground than the card.
            TextRect = new Panel { Colour = Theme.Well, Radius = 20, Padding = (24, 14) },
            LikeBtn = like,
            LikesCountBody = like.Label!,
            CommentsCountBody = comments.Label!,
            MediaRect = new Panel { Colour = Theme.Well, Radius = 20 },
            ImageBody = new Image { Name = "Post picture" },
            NoPicture = new Image("icons/picture", 140) { Tint = Theme.Card },
            VideoBody = new Button { Name = "Post video", Radius = 20 },
            VPlayer = new VideoPlayer(),
            PlayBtn = new IconDisc("play", Theme.Green, side: 140, iconSide: 72) { Name = "Play sign" },
            Buffering = new Spinner(),
        });
        post.TextRect.Add(post.TextBody);
        // The placeholder goes in first, then the picture, then the video button, because a video
        // lies over its still. The controller switches the placeholder and the button, so a
        // picture post uses the same panel with the button off.
        post.MediaRect.Add(post.NoPicture);
        post.MediaRect.Add(post.ImageBody);
        post.MediaRect.Add(post.VideoBody);
        post.VideoBody.Add(new SceneObject { Children = [post.VPlayer, post.PlayBtn, post.Buffering] });

        var names = new Column { Grow = 1, Children = [post.ProfileUseeNameLabel, post.DateBody] };
        var author = new CardButton
        {
            Grow = 1,
            Padding = 0,
            Clicked = post.ShowUserProfile,
            Children = [new Row { Gap = 20, Children = [avatar, names] }],
        };
        var menu = KeyButton.Icon("Post menu", "more", Theme.Quiet, post.ShowAdditionalMenu);
        menu.Side = 88;
        Add(new Column
        {
            Gap = 16,
            Children = [new Row { Gap = 16, Children = [author, like, comments, menu] }, post.TextRect, post.MediaRect],
        });

        like.Clicked = post.ClickLike;
        comments.Clicked = post.ClickComments;
        post.VideoBody.Clicked = post.OnClickVideo;
    }
}
