/*
 * Explains a game in a dialog that serves both before play and over a running game. The
 * constructor ties the keys and switches to their handlers once. Explain fills in the texts and
 * Open shows the dialog with the keys that fit; neither does the other's work, so a new game needs
 * both.
 */
namespace Orbelle;

/// <summary>How a game is played, with the sound switches: before the first game, or over a running one.</summary>
public sealed class HowToPlayView : Dialog
{
    private readonly Label name = Heading();
    private readonly Label txt_Help = Paragraph();
    private readonly SceneObject example = new() { Height = 170 };
    private readonly KeyButton restart = new("Start again", Theme.Purple, "repeat");
    private readonly KeyButton confirm = new("Play", Theme.Green, "play") { MinWidth = 380, TakesFirstFocus = true };
    private readonly KeyButton close;

    public HowToPlayView(GameManager manager)
        : base(width: 1360)
    {
        Name = "How to play";
        Body.Add(name);
        Body.Add(new Row
        {
            Gap = 32,
            Justify = Align.Centre,
            Children =
            [
                new Image("art/mascot-waving", 170),
                new Card { Colour = Theme.Well, Width = 520, Padding = (32, 0), Children = [example] },
            ],
        });
        Body.Add(txt_Help);
        Body.Add(new Row
        {
            Gap = Theme.Gap,
            Children =
            [
                new Image("icons/sound", 52), toggle_fx, new Image("icons/music", 52), toggle_music,
                new Spacer(), restart, confirm,
            ],
        });
        restart.Clicked = manager.CallHelp;
        confirm.Clicked = manager.TrainingConfirmationHandler;
        // The choice is made at the click, not when the dialog is built. While manager.helpPanel
        // is true, closing does the same as the confirm key; otherwise it leads back to the
        // levels.
        close = AddClose(() =>
        {
            if (manager.helpPanel)
            {
                manager.TrainingConfirmationHandler();
            }
            else
            {
                manager.BackScreenHandler(GameManager.ToLevels);
            }
        });
        toggle_fx.Changed = isOn =>
        {
            // The flag is set before the call below, which is not given the value itself.
            AppManager.SOUND_MANAGER.fxEnable = isOn;
            AppManager.SOUND_MANAGER.SetPlayerPrefFxAudio();
        };
        // ToggleMusic takes no argument, so the switch's new position is not passed on, unlike
        // that of the sound switch.
        toggle_music.Changed = _ => AppManager.SOUND_MANAGER.ToggleMusic();
    }

    public Switch toggle_fx { get; } = new() { Name = "Sound" };

    public Switch toggle_music { get; } = new() { Name = "Music" };

    public void Explain(GameTexts texts)
    {
        // The heading shows the name as StringsForTasks.Shown gives it, while GameSign gets the
        // name unchanged.
        name.Text = StringsForTasks.Shown(texts.Name);
        txt_Help.Text = texts.Help;
        GameSign.ShowIn(example, texts.Name, 110);
    }

    public void Open(bool duringPlay, bool canLeave)
    {
        // Only a running game can be started again. The confirm key is left alone, so there is a
        // way on even when the close key is hidden.
        restart.Active = duringPlay;
        close.Active = canLeave;
        Active = true;
    }
}
