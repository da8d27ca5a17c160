namespace Orbelle;

/// <summary>
/// The screen of <see cref="CheckInternetConnection"/>, with the key to try again. For a server that was chosen, it
/// names the address, which may be mistyped, and the way back to the game's own.
/// </summary>
public sealed class NoConnectionView : Backdrop
{
    public NoConnectionView(Uri? chosenServer = null)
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
                new Image("art/offline", chosenServer is null ? 400 : 280),
                Dialog.Heading("No connection"),
                Dialog.Paragraph("Orbelle cannot reach its server just now."),
                .. chosenServer is null ? [] : Chosen(chosenServer),
                Dialog.Keys(screen.Retry, screen.Trying),
            ],
        });
    }

    private static SceneObject[] Chosen(Uri server) =>
    [
        Lines("It tries the address", server.AbsoluteUri),
        Lines("To play on this computer again, a grown-up can start Orbelle with", "--server local"),
    ];

    private static Column Lines(string told, string shown) => new()
    {
        Width = 1200,
        Gap = 4,
        Children =
        [
            new Label(told, Theme.Second) { Wraps = true, Alignment = Align.Centre },
            new Label(shown, Theme.Body with { Size = 40 }) { Wraps = true, Alignment = Align.Centre },
        ],
    };
}
