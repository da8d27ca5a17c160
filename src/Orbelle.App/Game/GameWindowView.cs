/*
 * Builds the screens of the game window once and hands each to the manager, whose screen
 * properties are null until this constructor has run. The screens become children of this window,
 * which lets the manager switch between them by activating one child and deactivating the rest.
 * Showing or hiding the window itself starts and ends the manager's session.
 */
namespace Orbelle;

/// <summary>
/// The game window: the screens from the modes to the results, wired to the <see cref="GameManager"/>.
/// </summary>
public sealed class GameWindowView : SceneObject
{
    private readonly GameManager manager;

    public GameWindowView(GameManager manager)
    {
        this.manager = manager;
        manager.mainMenuManager = new(manager);
        manager.gameModeSelectScreen = Screen(new ModeSelectView(manager));
        manager.gameTypeSelectScreen = Screen(new GameSelectView(manager));
        manager.levelSelectScreen = Screen(new LevelSelectView(manager));
        manager.multiplicationSelectScreen = Screen(new TableSelectView(manager));
        manager.gameScreen = Screen(new GameScreen(manager));
        manager.panelTraining = Screen(new HowToPlayView(manager));
        // The view joins the window, but the manager keeps only its Result.
        manager.finalResultSinglePlay = Screen(new SoloResultView(manager)).Result;
        manager.finalResultMuliplePlay = Screen(new DuelResultView()).Result;
        manager.interfacePlaceholder_Manager = new(manager);
    }

    protected override void OnShownChanged()
    {
        if (IsShown)
        {
            manager.OnWindowOpened();
        }
        else
        {
            manager.OnWindowClosed();
        }
    }

    /// <summary>
    /// Adds a screen switched off, so that none is up until the manager picks one.
    /// </summary>
    private T Screen<T>(T screen)
        where T : SceneObject
    {
        screen.Active = false;
        return Add(screen);
    }
}
