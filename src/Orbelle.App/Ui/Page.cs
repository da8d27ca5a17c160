namespace Orbelle;

/// <summary>A whole screen: a header with the way back, the title and a corner, and under it the body.</summary>
public class Page : Backdrop
{
    private readonly Column frame;

    public Page(string title)
    {
        Title = new Label(title, Theme.Title) { Name = "Title", Grow = 1, Margin = (12, 0) };
        Header = new Row { Height = 150, Gap = Theme.Gap, Padding = (48, 0), Children = [Title] };
        Body = new SceneObject { Grow = 1, Padding = new(72, 4, 72, 32) };
        frame = Add(new Column { Children = [Header, Body] });
    }

    public Label Title { get; }

    /// <summary>What is added to it stands in the right corner.</summary>
    public Row Header { get; }

    public SceneObject Body { get; }

    /// <summary>Leaves room for the tab bar.</summary>
    public bool AboveTabBar
    {
        set => frame.Margin = new(Bottom: value ? Theme.TabBarHeight : 0);
    }

    /// <summary>Puts the back key before the title.</summary>
    public KeyButton AddBack(Action clicked) => Header.Add(KeyButton.Back(clicked), 0);

    /// <summary>Continues the title with a player's name, which needs a label of its own.</summary>
    public Label AddPlayerName()
    {
        Title.Grow = 0;
        Title.Margin = new(Left: 12);
        return Header.Add(new Label("", Theme.Title with { Colour = Theme.Star }) { Grow = 1 });
    }
}
