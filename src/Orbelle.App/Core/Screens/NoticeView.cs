namespace Orbelle;

/// <summary>The dialog of <see cref="PopupController"/>: an error or a success, with OK.</summary>
public sealed class NoticeView : Dialog
{
    public NoticeView()
    {
        var popup = Attach(new PopupController
        {
            Mascot = Body.Add(new Image { Side = 180 }),
            TitleLabel = Body.Add(Heading()),
            MessageLabel = Body.Add(Paragraph()),
        });
        Body.Add(Keys(OkKey(popup.CloseWindow)));
    }
}
