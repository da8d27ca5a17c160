/*
 * Lays out one row of the list and hands its parts to a MessageViewController, which fills them
 * from a Message. Text and picture place share a column because LoadMedia activates them by the
 * message's type.
 */
namespace Orbelle;

/// <summary>A message's bubble: the sender and the date, then the text or the picture.</summary>
public sealed class MessageRow : Bubble
{
    public MessageRow()
        : base(new AvatarView(88))
    {
        // Made ahead of the controller, which needs it both as ContentImage and as the child that
        // covers the grey icon. Its place can have other proportions than the picture: 6000 by 100
        // is scaled to 600 by 10, then held at 600 by 48.
        var picture = new Image { Crops = true, Radius = 20 };
        var message = Attach(new MessageViewController
        {
            AvatarView = (AvatarView)Speaker,
            BubleImage = this,
            UserNameText = new("", Theme.Strong with { Size = 28, Colour = Theme.Star }),
            DateText = new("", Theme.Caption),
            BodyText = new(Theme.Body) { Anchor = Anchor.Left },
            ContentRect = new Panel
            {
                Name = "Sent picture",
                Anchor = Anchor.Left,
                Margin = new(Top: 6, Bottom: 6),
                Radius = picture.Radius,
                Colour = SKColors.Gray,
                Children = [new Image("icons/picture", 40), picture],
            },
            ContentImage = picture,
            RemoveBtn = KeyButton.Icon("Remove comment", "trash", Theme.Quiet),
        });
        message.RemoveBtn.Clicked = message.OnRemove;
        Words.Add(new Column
        {
            Gap = 2,
            Children =
            [
                new Row { Gap = 20, Children = [message.UserNameText, message.DateText, message.RemoveBtn] },
                message.BodyText,
                message.ContentRect,
            ],
        });
    }
}
