/*
 * Builds the Help screen and hands its controls to a HelpController. The page and the controller
 * hold the same objects, so a change that the controller makes to the field, the key or the dialog
 * shows on the page. Typing leads to valueChanged, sending to sendHelp, and the dialog's OK key to
 * closePopup.
 */
namespace Orbelle;

/// <summary>The Help tab: the thread, and under it the field for a new question.</summary>
public sealed class SupportView : Page
{
    public SupportView()
        : base("Help")
    {
        AboveTabBar = true;
        // Made before the controller, whose initializer takes the reference. The picture and text
        // can be added at the end because both sides hold this one object.
        var thanks = new Dialog(width: 900) { Active = false, Margin = new(Bottom: Theme.TabBarHeight) };
        var screen = Attach(AppManager.Register(new HelpController
        {
            comment = new TextField("Write your question")
            {
                Grow = 1,
                MaxLength = 1000,
                Anchor = Anchor.Across,
                TakesFirstFocus = true,
            },
            sendBtn = new KeyButton("Send", Theme.Green, "send") { Enabled = false },
            ThankPopup = thanks,
            Thread = new("Stuck, or have an idea? Write to us!", () => new HelpView(), ContentDirection.BottomToTop),
        }));
        screen.comment.Changed = _ => screen.valueChanged();
        // Submitting from the field and pressing the key share one handler, set only now because
        // it needs the finished controller.
        screen.comment.Submitted = screen.sendBtn.Clicked = screen.sendHelp;

        Body.Add(new Column
        {
            Gap = Theme.Gap,
            MaxWidth = Theme.ContentWidth,
            Children = [screen.Thread, new Row { Gap = Theme.Gap, Children = [screen.comment, screen.sendBtn] }],
        });

        Add(thanks);
        thanks.Body.Add(new Image("art/mascot-waving", 220));
        thanks.Body.Add(Dialog.Heading("Thank you!"));
        thanks.Body.Add(Dialog.Paragraph("Your question is on its way. The answer will appear here."));
        thanks.Body.Add(Dialog.Keys(Dialog.OkKey(screen.closePopup)));
    }
}
