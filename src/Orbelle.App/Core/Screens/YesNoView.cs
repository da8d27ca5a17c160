/*
 * Builds the question dialog and connects its three keys to a PopupMessageWindow, which is
 * registered with AppManager and handles the answers.
 */
namespace Orbelle;

/// <summary>The dialog of <see cref="PopupMessageWindow"/>: Yes and No, or OK alone.</summary>
public sealed class YesNoView : Dialog
{
    public YesNoView()
        : base(width: 1100)
    {
        Body.Add(new Image("art/mascot-thinking", 180));
        // The No key has both Escape and the first focus, so a hasty key press declines and does
        // not agree.
        var window = Attach(AppManager.Register(new PopupMessageWindow
        {
            titleText = Body.Add(Heading()),
            MessageText = Body.Add(Paragraph()),
            NoBtn = new("No", Theme.Orange, "close") { MinWidth = 320, Shortcut = Key.Escape, TakesFirstFocus = true },
            YesBtn = new("Yes", Theme.Green, "check") { MinWidth = 320 },
            OkBtn = OkKey(),
        }));
        // The initializer only creates the keys; they join the body here, below the title and the
        // text.
        Body.Add(Keys(window.NoBtn, window.YesBtn, window.OkBtn));
        window.NoBtn.Clicked = window.NoClik;
        window.YesBtn.Clicked = window.YesClik;
        window.OkBtn.Clicked = window.Close;
    }
}
