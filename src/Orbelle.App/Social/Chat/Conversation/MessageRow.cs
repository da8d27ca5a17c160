namespace Orbelle;

public sealed class MessageRow : Row
{
    public MessageRow()
    {
        Gap = 16;
        MaxWidth = 1100;
        var picture = new Image { Crops = true, Radius = 20 };
        var message = Attach(new MessageViewController
        {
            AvatarView = Add(new AvatarView(88) { Anchor = Anchor.Top }),
            BubleImage = Add(new Panel { Radius = Theme.Radius, Padding = new(28, 14, 28, 20) }),
            UserBubbleColor = Theme.Text,
            MyBubbleColor = Theme.Highlight.Lighter(0.75f),
            UserNameText = new("", Theme.Strong with { Size = 28, Colour = Theme.Quiet }),
            DateText = new("", Theme.Caption with { Colour = Theme.Quiet.Faded(0.8f) }),
            BodyText = new(Theme.Body with { Colour = Theme.Background }) { Anchor = Anchor.Left },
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
        });
        message.BubleImage.Add(new Column
        {
            Gap = 2,
            Children =
            [
                new Row { Gap = 20, Children = [message.UserNameText, message.DateText] },
                message.BodyText,
                message.ContentRect,
            ],
        });
    }
}
