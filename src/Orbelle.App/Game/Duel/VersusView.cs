namespace Orbelle;

/// <summary>The two players of a duel. It lies over the waiting overlay, and leaves the middle to its card.</summary>
public sealed class VersusView : Row
{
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
                new Label("VS", Theme.Display with { Colour = Theme.Star }) { Anchor = Anchor.Centre, Offset = new(0, -430) },
            ],
        });
        Add(Corner(window.oppImage, window.oppName));
    }

    private static Label NameLabel() => new("", Theme.Title) { Alignment = Align.Centre };

    private static Column Corner(Image avatar, Label name) =>
        new() { Grow = 1, Gap = Theme.Gap, Justify = Align.Centre, Children = [avatar, name] };
}
