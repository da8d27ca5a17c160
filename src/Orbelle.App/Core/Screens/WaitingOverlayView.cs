/*
 * Builds the waiting dialog around a LoadingController, which is registered with AppManager and
 * given two panels: one for the wait, and one for a rejected request that starts hidden.
 */
namespace Orbelle;

/// <summary>The dialog of <see cref="LoadingController"/>, which covers a wait for another player.</summary>
public sealed class WaitingOverlayView : Dialog
{
    public WaitingOverlayView()
        : base(width: 760)
    {
        // Made ahead of the initializer because the same bar goes to two places: the controller
        // holds it as image, and the waiting panel shows it.
        var bar = new ProgressBar { Active = false, Colour = Theme.Highlight };
        var overlay = Attach(AppManager.Register(new LoadingController
        {
            image = bar,
            WaitingPanel = Body.Add(new Column
            {
                Gap = 32,
                Children = [new Image("art/mascot-thinking", 220), new Spinner(), bar],
            }),
            RejectedPanel = Body.Add(new Column
            {
                Active = false,
                Gap = 32,
                Children = [new Image("art/mascot-sad", 220), Heading("Play request rejected")],
            }),
            bg = Body.Add(new KeyButton("Close", Theme.Quiet, "close") { Width = 320, Shortcut = Key.Escape }),
        }));
        // Wired last because exitLoading belongs to the controller, which exists only once its
        // initializer has finished. Escape, the key's shortcut, takes the same way out.
        overlay.bg.Clicked = overlay.exitLoading;
    }
}
