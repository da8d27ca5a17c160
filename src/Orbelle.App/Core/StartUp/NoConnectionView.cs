namespace Orbelle;

/// <summary>The screen of <see cref="CheckInternetConnection"/>, with the key to try again.</summary>
public sealed class NoConnectionView : Backdrop
{
    public NoConnectionView()
    {
        var screen = Attach(AppManager.Register(new CheckInternetConnection
        {
            Retry = new KeyButton("Try again", Theme.Green, "repeat")
            {
                Width = 480,
                Shortcut = Key.Enter,
                TakesFirstFocus = true,
            },
            Trying = new Spinner(),
        }));
        screen.Retry.Clicked = screen.checkConnection;
        Add(new Column
        {
            Anchor = Anchor.Centre,
            Gap = 32,
            Children =
            [
                new Image("art/offline", 400),
                Dialog.Heading("No connection"),
                Dialog.Paragraph("Orbelle cannot reach its server just now."),
                Dialog.Keys(screen.Retry, screen.Trying),
            ],
        });
    }
}
