namespace Orbelle;

/// <summary>The four play modes: on the Play screen for solo play, otherwise on a page of their own.</summary>
public sealed class ModeSelectView : SceneObject
{
    private const string Heading = "Choose a mode";

    private readonly SelectionPage page;
    private readonly SceneObject panel = new() { Margin = PlayView.PanelMargin };
    private readonly Grid modes = new() { Columns = PlayMode.All.Count, Gap = Theme.Gap, MaxHeight = 700 };
    private readonly NumberFriends friends = new(side: 140) { Width = 440, Height = 150, Anchor = Anchor.Top };

    public ModeSelectView(GameManager manager)
    {
        Name = "Modes";
        page = Add(new SelectionPage(Heading, manager.mainMenuManager.backToMainScreen));
        Add(panel);

        // The keys fill the screen, so the numbers stand in the gap of the header above them.
        Add(friends);
        foreach (var mode in PlayMode.All)
        {
            modes.Add(ModeKey(mode)).Clicked = () => manager.selectGameType($"{mode.Mode}");
        }

        modes.Children[0].Guides(
            StepByStepGuid.STEP_GAME_SINGLE_MODE_SELECT, StepByStepGuid.STEP_GAME_MULT_TYPE_SELECT);
    }

    /// <summary>A duel is always ten questions, so it greys out the other modes.</summary>
    public void Dress(bool onPlayScreen, bool canLeave, bool forDuel)
    {
        foreach (var key in modes.Children.Skip(1).Cast<KeyButton>())
        {
            key.Enabled = !forDuel;
        }

        page.Active = !onPlayScreen;
        page.Title.Text = forDuel ? "A duel is ten questions" : Heading;

        // The duel's heading is long enough to reach the middle of the header, where the numbers would cover it.
        friends.Active = !forDuel;
        page.Dress(mode: null, canLeave);
        (onPlayScreen ? panel : page.Body).Add(modes);
    }

    private static KeyButton ModeKey(PlayMode mode)
    {
        var face = new Column
        {
            Justify = Align.Centre,
            Gap = 16,
            Padding = 28,
            Children =
            [
                new Panel
                {
                    Side = 290,
                    Radius = Panel.Round,
                    Colour = mode.Colour.Darker(0.3f),
                    Children = [new Image { Picture = mode.Picture, Side = 210 }],
                },
                new Label(mode.Title, Theme.Title with { Size = 68 }) { Alignment = Align.Centre },
                new Label(mode.Rule, Theme.Body with { Size = 32 }) { Alignment = Align.Centre, Wraps = true },
            ],
        };
        return new(mode.Colour, face)
        {
            Name = $"{mode.Mode}",
            Radius = 48,
            TakesFirstFocus = mode.Mode == GAME_MODE.Q10,
        };
    }
}
