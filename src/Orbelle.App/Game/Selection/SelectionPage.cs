namespace Orbelle;

/// <summary>A page on the way to a game. It leaves room for the tab bar whenever that is up.</summary>
public class SelectionPage : Page
{
    private readonly KeyButton back;
    private readonly Image marker = new() { Side = 84 };

    public SelectionPage(string title, Action goBack)
        : base(title)
    {
        back = AddBack(goBack);
        Header.Add(marker);
        Header.Add(new Wallet());
    }

    /// <summary>Marks the chosen mode, if there is one yet.</summary>
    public void Dress(GAME_MODE? mode, bool canLeave)
    {
        marker.Picture = mode is { } chosen ? PlayMode.Of(chosen).Picture : null;
        back.Active = canLeave;
    }

    protected override void OnShownChanged() => OnStep();

    protected override void OnStep() => AboveTabBar = AppManager.VIEW_CONTROLLER.NavigationPanelObject.Active;
}
