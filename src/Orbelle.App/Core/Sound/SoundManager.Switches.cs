namespace Orbelle;

// The settings screen's switches and the preferences behind them. They follow every change, whoever made it.
public sealed partial class SoundManager
{
    internal const string FxKey = "fxEnable";
    internal const string MusicKey = "musicEnable";
    private const string VolumeKey = "fxVolume";

    /// <summary>True until the stored choices have been read; the switches are ignored meanwhile.</summary>
    public bool startup { get; private set; } = true;

    public Toggle? toggle_fx { get; set; }

    public Toggle? toggle_music { get; set; }

    public SceneObject? ToggleOnText { get; set; }

    public SceneObject? ToggleOffText { get; set; }

    public Label? MusicState { get; set; }

    private static Preferences Preferences => Application.Current.Preferences;

    public void ToggleFx()
    {
        if (!startup)
        {
            fxEnable = toggle_fx?.IsOn ?? !fxEnable;
            PlaySound(sound_correctAnswer);
            SetPlayerPrefFxAudio();
        }
    }

    public void ToggleMusic()
    {
        if (!startup)
        {
            musicEnable = !musicEnable;
            SetPlayerPrefMusicAudio();
        }
    }

    public void changeFxVolume(float fxV)
    {
        fxVolume = fxV;
        Preferences.SetFloat(VolumeKey, fxV);
        Preferences.Save();
    }

    public void SetPlayerPrefFxAudio() => Store(FxKey, fxEnable);

    public void SetPlayerPrefMusicAudio() => Store(MusicKey, musicEnable);

    // On creation, so that a sound which start-up plays in the first step already obeys the player.
    protected override void OnCreated()
    {
        fxEnable = Preferences.GetInt(FxKey, 1) != 0;
        musicEnable = Preferences.GetInt(MusicKey) != 0;
        fxVolume = Preferences.GetFloat(VolumeKey, 1);
        startup = false;
        ShowSwitches();
    }

    private void Store(string key, bool isOn)
    {
        Preferences.SetInt(key, isOn ? 1 : 0);
        Preferences.Save();
        ShowSwitches();
    }

    private void ShowSwitches()
    {
        toggle_fx?.IsOn = fxEnable;
        toggle_music?.IsOn = musicEnable;
        ToggleOnText?.Active = fxEnable;
        ToggleOffText?.Active = !fxEnable;
        MusicState?.Text = musicEnable ? "On" : "Off";
    }
}
