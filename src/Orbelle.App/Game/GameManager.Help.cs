namespace Orbelle;

// A game's help: once before it is first played, and whenever it is asked for during play.
public sealed partial class GameManager
{
    /// <summary>Whether the help lies over a running game, rather than before one.</summary>
    public bool helpPanel { get; private set; }

    /// <summary>While the help covers a game, its bar and its flashing numbers wait.</summary>
    public bool IsPaused => helpPanel && panelTraining.Active;

    /// <summary>Opens the help over the running game.</summary>
    public void Help() => OpenHelp(duringPlay: true);

    /// <summary>Starts the level again.</summary>
    public void CallHelp()
    {
        timeBar.PauseBar();
        PlayLevel(levelNumberForInterPlaceholder);
    }

    public void TrainingConfirmationHandler()
    {
        panelTraining.Active = false;
        if (helpPanel)
        {
            helpPanel = false;
            return;
        }

        Click();
        playerDataManager.setGameHelpOpened(game.type);
        standAloneGame();
    }

    /// <summary>Applies the stored sound switches, and shows them in the help.</summary>
    public void SetPlayerPrefAudioInGame()
    {
        var preferences = Application.Current.Preferences;
        panelTraining.toggle_fx.IsOn = Sound.fxEnable = preferences.GetInt(SoundManager.FxKey, 1) != 0;
        panelTraining.toggle_music.IsOn = Sound.musicEnable = preferences.GetInt(SoundManager.MusicKey, 1) != 0;
    }

    private void StartOrExplain()
    {
        if (autoAnswer || playerDataManager.isGameHelpOpened(game.type))
        {
            standAloneGame();
            Sound.PlaySound(Sound.V2PlayStart, 0.3f);
        }
        else
        {
            ShowOnly(levelSelectScreen);
            OpenHelp(duringPlay: false);
        }
    }

    private void OpenHelp(bool duringPlay)
    {
        helpPanel = duringPlay;
        SetPlayerPrefAudioInGame();
        panelTraining.Open(duringPlay, canLeave: !Guide.inProcess());
    }
}
