namespace Orbelle;

/// <summary>The two players of a duel. It lies over the waiting overlay, and leaves the middle to its card.</summary>
public sealed class VersusView : Row
{
    /// <summary>How far above and below the middle the overlay's card has ended.</summary>
    private const float CardReach = 380;

    public VersusView()
    {
        Padding = 32;
        var window = Attach(new VSWindow
        {
            userName = NameLabel(),
            oppName = NameLabel(),
            userImage = new Image("Avatars/default", 340),
            oppImage = new Image("Avatars/default", 340),
        });
        Add(Corner(window.userImage, window.userName));
        Add(new SceneObject
        {
            Width = 840,
            Children =
            [
                Banner("VS", Theme.Display with { Colour = Theme.Star }, -CardReach - 30),
                Banner(AppSettings.WaitingForOpponent, Theme.Title, CardReach),
            ],
        });
        Add(Corner(window.oppImage, window.oppName));
    }

    private static Label Banner(string text, TextStyle style, float below) =>
        new(text, style) { Anchor = Anchor.Centre, Offset = new(0, below) };

    private static Label NameLabel() => new("", Theme.Title) { Alignment = Align.Centre };

    private static Column Corner(Image avatar, Label name) =>
        new() { Grow = 1, Gap = Theme.Gap, Justify = Align.Centre, Children = [avatar, name] };
}
