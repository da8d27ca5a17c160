namespace Orbelle;

// The screens of the game window, which GameWindowView wires. One of them is up at a time.
public sealed partial class GameManager
{
    public ModeSelectView gameModeSelectScreen { get; set; } = null!;

    public GameSelectView gameTypeSelectScreen { get; set; } = null!;

    public LevelSelectView levelSelectScreen { get; set; } = null!;

    public TableSelectView multiplicationSelectScreen { get; set; } = null!;

    public GameScreen gameScreen { get; set; } = null!;

    public HowToPlayView panelTraining { get; set; } = null!;

    public FinalResultSinglePlay finalResultSinglePlay { get; set; } = null!;

    public FinalResultMuliplePlay finalResultMuliplePlay { get; set; } = null!;

    public InterfacePlaceholderManager interfacePlaceholder_Manager { get; set; } = null!;

    public MainMenuManager mainMenuManager { get; set; } = null!;

    /// <summary>The bar of the running game.</summary>
    public TimeBar timeBar => IsStandAlone ? gameScreen.starsTimeBar : gameScreen.gemsTimeBar;

    public TimeBar oppTimeBar => gameScreen.oppTimeBar;

    /// <summary>The game window has opened, so the progress that its screens show must be there.</summary>
    public void OnWindowOpened()
    {
        if (Player is not null)
        {
            playerDataManager.InitPlayerData();
        }
    }

    /// <summary>The game window has closed: whatever it held is over.</summary>
    public void OnWindowClosed()
    {
        StopPlay();
        ForgetDuel();
        ShowOnly(null);
        isChallange = false;
        Sound.PlayMusic(Sound.music_mainMenuThem);
    }

    /// <summary>Empties the answer keys and the display area of that name.</summary>
    public void ResetGameScreensAndButtons(string current_screen_name)
    {
        SetButtonsText("", "", "", "");
        if (gameScreen.Areas.FirstOrDefault(area => area.Name == current_screen_name) is { } named)
        {
            named.Wipe();
        }
        else
        {
            NLog.Error("Incorrect screen name");
        }
    }

    public void DisableObjectVisibility() => gameScreen.objectForHide.Active = false;

    public void EnableObjectVisibility() => gameScreen.objectForHide.Active = true;

    private static void FillWindow()
    {
        View.HideAllScreen();
        View.showGameSelection();
    }

    private void ShowOnly(SceneObject? screen)
    {
        foreach (var each in gameScreen.Parent!.Children)
        {
            each.Active = each == screen;
        }
    }
}
