using System.Globalization;

namespace Orbelle;

/// <summary>The first thing on the screen, and what covers it while a player is signed in.</summary>
public sealed class SplashView : Backdrop
{
    public SplashView(int build)
    {
        var version = string.Create(CultureInfo.InvariantCulture, $"Version {build / 100m}");
        Add(new Column
        {
            Anchor = Anchor.Centre,
            Gap = 16,
            Children =
            [
                new Image("art/logo", 380),
                new Label("Orbelle", Theme.Display) { Alignment = Align.Centre },
                NumberFriends.Dance(200),
            ],
        });
        Add(new Label(version, Theme.Caption) { Anchor = Anchor.Bottom, Margin = 40 });
    }
}
