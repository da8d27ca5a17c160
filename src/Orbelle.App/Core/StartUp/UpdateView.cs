/*
 * Builds the update screen around a VersionUpdate, which AppManager finds when it announces a
 * build and which then fills in the notes, picks the controls to show and activates this view.
 */
namespace Orbelle;

/// <summary>The screen of <see cref="VersionUpdate"/>: what is new, and the way to get it.</summary>
public sealed class UpdateView : Backdrop
{
    public UpdateView()
    {
        var panel = Attach(AppManager.Register(new VersionUpdate
        {
            notes = new("", Theme.Body with { Size = 44 }) { Wraps = true, Margin = new(Right: 24) },
            NoLinkHint = Form.Hint("Ask a grown-up to install the newest Orbelle."),
            cancelUpateObject = new KeyButton("Not now", Theme.Quiet, "clock") { Grow = 1, Shortcut = Key.Escape },
            UpdateButton = new KeyButton("Update", Theme.Green, "arrow-down") { Grow = 1, TakesFirstFocus = true },
        }));
        // Wired after construction, since the handlers belong to the panel that takes these
        // buttons; cancelling resumes start-up at the login check.
        panel.cancelUpateObject.Clicked = panel.cancel;
        panel.UpdateButton.Clicked = panel.openURL;
        // Notes of several builds are joined into one text, which can outgrow the card's fixed
        // height.
        var notes = new ScrollView(new Column { Children = [panel.notes] });
        Add(new Form(
            "art/rocket",
            new Label("A new version is here", Theme.Title),
            new Card { Height = 320, Padding = 36, Children = [notes] },
            panel.NoLinkHint,
            new Row { Gap = Theme.Gap, Children = [panel.cancelUpateObject, panel.UpdateButton] }));
    }
}
