/*
 * Builds the tutorial's window and hands its parts to a newly registered StepByStepGuid, which
 * from then on writes the text and shows or hides the controls. The view itself keeps no state.
 * The controls are made first because the guide requires them, and their clicks are wired last
 * because the handlers are the guide's own methods.
 */
namespace Orbelle;

/// <summary>The guide's window and its skip key, over whichever screen the tutorial has reached.</summary>
public sealed class TutorialView : SceneObject
{
    public TutorialView()
    {
        // Markup has to be on, since the guide's texts carry size and colour tags.
        var text = new Label("", Theme.Body) { IsMarkup = true, Wraps = true };
        var close = new KeyButton("Let's go!", Theme.Green, "play")
        {
            Anchor = Anchor.Left,
            TakesFirstFocus = true,
            Shortcut = Key.Escape,
        };
        var window = new Card
        {
            Name = "Guide",
            Colour = Theme.Quiet,
            MaxWidth = 1240,
            Anchor = Anchor.Centre,
            Padding = 36,
            Radius = 48,
            Children =
            [
                new Row
                {
                    Gap = 32,
                    Children =
                    [
                        new Image("art/mascot-waving", 200),
                        new Column { Grow = 1, Gap = 32, Justify = Align.Centre, Children = [text, close] },
                    ],
                },
            ],
        };
        // The guide gets the same text and close button that sit inside the card, so its changes
        // show there directly.
        var guide = AppManager.Register(new StepByStepGuid
        {
            TutorialWindow = this,
            MainWondow = Add(new Spotlight(window)),
            SkipWindow = Add(new KeyButton("Skip", Theme.Purple, "forward")
            {
                Anchor = Anchor.BottomRight,
                Margin = (24, 7),
            }),
            ExitWindow = close,
            guidText = text,
        });
        guide.SkipWindow.Clicked = guide.skip;
        close.Clicked = guide.endToturial;
    }
}
