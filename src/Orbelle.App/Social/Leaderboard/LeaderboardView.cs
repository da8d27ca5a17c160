/*
 * Puts together the leaderboard page: one list, its loader and the two tabs that choose the board.
 * Nothing is loaded here; LeaderboardMenu asks for the solo board when it is enabled, and again
 * for a board when a tab changes.
 */
namespace Orbelle;

/// <summary>The solo and duo leaderboards, which open from the Profile tab.</summary>
public sealed class LeaderboardView : Page
{
    public LeaderboardView()
        : base("Leaderboard")
    {
        AboveTabBar = true;
        // One list serves both boards, with as many rows as a board has places.
        var list = Body.Add(new PagedList(Leaderboards.Places, () => new LeaderboardRow()) { MaxWidth = 1776 });
        var boards = Attach(new Leaderboards
        {
            ScrollView = list.Controller,
            NoDataPanel = Body.Add(new EmptyState("")),
        });
        // Back goes to the profile, not just to whatever lies beneath the page.
        AddBack(boards.showPlayerProfile);

        var group = new ToggleGroup();
        var menu = Attach(new LeaderboardMenu
        {
            Solo = new Tab("Solo", "star") { Group = group },
            Duo = new Tab("Duo", "duel") { Group = group },
            leaderboards = boards,
        });
        menu.Solo.Changed = _ => menu.menuClick(menu.Solo);
        menu.Duo.Changed = _ => menu.menuClick(menu.Duo);
        Header.Add(new Row { Width = 640, Gap = 16, Margin = new(Right: 24), Children = [menu.Solo, menu.Duo] });
    }
}
