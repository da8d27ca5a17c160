/*
 * Builds the settings page out of three cards and connects it to the sound manager and to
 * SettingsController. The switches and their state labels are created here but assigned to the
 * sound manager's properties, so the manager can reach them. The account label belongs to the
 * controller, which fills it each time it is enabled.
 */
namespace Orbelle;

/// <summary>The Settings tab: sounds, music and the way to log out.</summary>
public sealed class SettingsView : Page
{
    public SettingsView()
        : base("Settings")
    {
        AboveTabBar = true;
        Header.Add(new Wallet());

        var sound = AppManager.SOUND_MANAGER;
        // The switch's new value is ignored and the manager is told to toggle, so both must start
        // from the same state.
        sound.toggle_fx = new Switch { Name = "Sounds switch", Changed = _ => sound.ToggleFx() };
        sound.toggle_music = new Switch { Name = "Music switch", Changed = _ => sound.ToggleMusic() };
        sound.ToggleOnText = new Label("On", Theme.Second);
        sound.ToggleOffText = new Label("Off", Theme.Second);
        sound.MusicState = new Label("", Theme.Second);

        var screen = Attach(AppManager.Register(new SettingsController
        {
            AccountLabel = new("", Theme.Second) { MaxWidth = 520 },
        }));
        // Created after the controller, whose Logout it calls.
        var logout = new KeyButton("Log out", Theme.Orange, "logout") { Clicked = screen.Logout };

        Body.Add(new Column
        {
            Anchor = Anchor.Across,
            MaxWidth = Theme.ContentWidth,
            Gap = 32,
            Children =
            [
                Setting("Sounds", "sound", Theme.Purple, sound.ToggleOnText, sound.ToggleOffText, sound.toggle_fx),
                Setting("Music", "music", Theme.Pink, sound.MusicState, sound.toggle_music),
                Setting("Account", "profile", Theme.Blue, screen.AccountLabel, logout),
            ],
        });
    }

    /// <summary>
    /// The text grows to take the spare width, which pushes the controls to the far end in the
    /// order they are passed.
    /// </summary>
    private static Card Setting(string text, string icon, SKColor colour, params SceneObject[] controls) => new()
    {
        Height = 200,
        Padding = (48, 0),
        Children =
        [
            new Row
            {
                Gap = 40,
                Children =
                [
                    new IconDisc(icon, colour, side: 128, iconSide: 68),
                    new Label(text, Theme.Title) { Grow = 1 },
                    .. controls,
                ],
            },
        ],
    };
}
