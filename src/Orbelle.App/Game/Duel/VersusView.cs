/*
 * Builds the whole scene once, in the constructor, and after that only moves the two player cards.
 * The labels, images and bars belong to a VSWindow, and the same objects are laid out here, so a
 * name set on the window shows on its card. Each time the view is shown, the cards slide in from
 * their sides. The exit key calls exitLoading on the loading controller, where
 * GameManager.ShowOpponentWait stores the action to run.
 */
namespace Orbelle;

/// <summary>The two players of a duel, face to face. It covers the waiting overlay, and offers its exit.</summary>
public sealed class VersusView : Backdrop
{
    private readonly Card own;
    private readonly Card opponent;

    public VersusView()
    {
        var window = Attach(new VSWindow
        {
            userName = NameLabel(),
            oppName = NameLabel(),
            userImage = new Image("Avatars/default", 340),
            oppImage = new Image("Avatars/default", 340),
            OwnProgress = new ProgressBar(),
            OpponentProgress = new ProgressBar { Name = "Opponent's progress" },
            Sign = new Panel { Width = 176, Height = 112, Padding = 12, Radius = 28, Colour = Theme.Green },
            GameName = new Label("", Theme.Title),
            Level = new Label("", Theme.Second),
            Notice = new Label("", Theme.Body with { Colour = Theme.Star }) { Height = 56, Alignment = Align.Centre },
            Exit = new KeyButton("Close", Theme.Quiet, "close")
            {
                // Far from the answer keys, so that one click too many does not give the duel up.
                Anchor = Anchor.TopLeft,
                Margin = (48, 28),
                Shortcut = Key.Escape,
                Clicked = () => AppManager.LOADING_CONTRIOL.exitLoading(),
            },
        });
        // Both cards stay in fields because OnShownChanged animates them; the rest of the layout
        // is not touched again.
        own = Corner(Theme.Orange, window.userImage, window.userName, window.OwnProgress);
        opponent = Corner(Theme.Blue, window.oppImage, window.oppName, window.OpponentProgress);
        var versus = new Column
        {
            Width = 320,
            Justify = Align.Centre,
            Children =
            [
                new Image("icons/duel", 150) { Tint = Theme.Highlight },
                new Label("VS", Theme.Display with { Colour = Theme.Star }) { Alignment = Align.Centre },
            ],
        };
        Add(new Column
        {
            Gap = 36,
            Justify = Align.Centre,
            Children =
            [
                Line(window.Sign, new Column { Children = [window.GameName, window.Level] }),
                Line(own, versus, opponent),
                Line(new Spinner(64), new Label(AppSettings.WaitingForOpponent, Theme.Heading)),
                window.Notice,
            ],
        });
        // Added beside the column and not inside it, so that its own anchor and margin place it,
        // whatever the column holds.
        Add(window.Exit);
    }

    protected override void OnShownChanged()
    {
        if (IsShown)
        {
            // The offset shrinks to zero as t goes from 0 to 1: -240 at 0, -60 at 0.75 and 0 at 1.
            // The opponent's card mirrors this from the right.
            own.Run(Tween.Over(0.3f, t => own.Offset = new(-240 * (1 - t), 0), Ease.Out));
            opponent.Run(Tween.Over(0.3f, t => opponent.Offset = new(240 * (1 - t), 0), Ease.Out));
        }
    }

    private static Label NameLabel() => new("", Theme.Title) { Alignment = Align.Centre };

    private static Row Line(params SceneObject[] items) =>
        new() { Gap = Theme.Gap, Justify = Align.Centre, Children = items };

    /// <summary>
    /// Both cards have the same fixed size, which keeps the row symmetrical around the "VS" column:
    /// 620 + 320 + 620, plus two gaps.
    /// </summary>
    private static Card Corner(SKColor colour, params SceneObject[] content) => new()
    {
        Width = 620,
        Height = 580,
        Radius = 48,
        Padding = (40, 24),
        Colour = colour,
        Children = [new Column { Gap = 20, Justify = Align.Centre, Children = content }],
    };
}
