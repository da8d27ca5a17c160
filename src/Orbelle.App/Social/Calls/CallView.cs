/*
 * Builds both parts of the call window in code and joins them to their logic. The constructor
 * makes one column for ringing and one for talking, both inactive, and attaches a CallController
 * that holds the controller of each. Each builder creates the widgets, hands them to its
 * controller, points the keys at that controller's methods and attaches the controller to the
 * column it returns from.
 */
namespace Orbelle;

/// <summary>The call window: first the ringing, then the call itself.</summary>
public sealed class CallView : Backdrop
{
    public CallView() => Attach(new CallController { IncomingWindows = Ringing(), CallModeWindows = Talking() });

    /// <summary>
    /// Decline and Cancel both take Escape through this method. They don't clash, because
    /// IncomingCallViewController leaves just one of the two active for a given call.
    /// </summary>
    private static KeyButton HangUp(string text) =>
        new(text, Theme.Orange, "hang-up") { MinWidth = 380, Shortcut = Key.Escape };

    private static Panel Halo(AvatarView avatar) =>
        new() { Side = 440, Radius = Round, Colour = Theme.Card, Margin = new(Bottom: 8), Children = [avatar] };

    /// <summary>
    /// Starts inactive, so neither part shows until something turns its column on.
    /// </summary>
    private Column Part(params SceneObject[] lines) =>
        Add(new Column { Active = false, Gap = 28, Padding = 48, Justify = Align.Centre, Children = lines });

    private IncomingCallViewController Ringing()
    {
        var avatar = new AvatarView(380);
        var ringing = new IncomingCallViewController
        {
            AvatarController = avatar.Controller,
            TitleLabel = Dialog.Paragraph(),
            UserNameLabel = Dialog.Heading(),
            AnswerBtn = new KeyButton("Answer", Theme.Green, "phone") { MinWidth = 380, Shortcut = Key.A },
            DeclineBtn = HangUp("Decline"),
            CancellBtn = HangUp("Cancel"),
        };
        // The handlers can only be set now: they are methods of the controller, which needs its
        // buttons before it can exist.
        ringing.AnswerBtn.Clicked = ringing.OnAnswer;
        ringing.DeclineBtn.Clicked = ringing.OnDecline;
        ringing.CancellBtn.Clicked = ringing.OnCancel;
        var keys = Dialog.Keys(ringing.DeclineBtn, ringing.AnswerBtn, ringing.CancellBtn);
        return Part(ringing.TitleLabel, Halo(avatar), ringing.UserNameLabel, keys).Attach(ringing);
    }

    private CallModeController Talking()
    {
        var talking = new CallModeController
        {
            UserImage = new AvatarView(380),
            MyImage = new AvatarView(150) { Name = "Own picture", Anchor = Anchor.BottomRight },
            USerNameText = Dialog.Heading(),
            Timer = new Label("", Theme.Title with { Colour = Theme.Right }) { Alignment = Align.Centre },
        };
        var (halo, end) = (Halo(talking.UserImage), HangUp("End call"));
        // Goes into the halo rather than the column, so BottomRight means the corner of the other
        // person's picture.
        halo.Add(talking.MyImage);
        end.Clicked = talking.OnEndCall;
        var note = Dialog.Paragraph("Calls carry no sound or picture");
        return Part(talking.Timer, halo, talking.USerNameText, note, Dialog.Keys(end)).Attach(talking);
    }
}
