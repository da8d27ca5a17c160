/*
 * Builds the look of one play request and wires it to a FriendsPlayRequestsController, which later
 * fills the labels and switches the accept button. The constructor makes the controller with its
 * widgets first, then sets the keys, and last lays the same widgets out in a row. The row holds no
 * request itself: all that changes goes through the controller.
 */
namespace Orbelle;

/// <summary>A friend's invitation: who asks, for which game, and the keys that answer.</summary>
public sealed class PlayRequestRow : Card
{
    public PlayRequestRow()
    {
        Height = 176;
        var request = Attach(new FriendsPlayRequestsController
        {
            AvatarImage = new Image("Avatars/default", 128),
            OnlineImage = new OnlineMark(),
            FullNameLabel = new Label("", Theme.Heading),
            GameModeText = new Label("", Theme.Strong with { Size = 32, Colour = Theme.Star }) { Wraps = true },
            GameMode = new SceneObject(),
            PointsLabel = Figure("art/coin", out var points),
            StarsLabel = Figure("art/star", out var stars),
            GemsLabel = Figure("art/gem", out var gems),
            PlayRequestBtn = new KeyButton("Play", Theme.Green, "play") { Name = "Accept", Anchor = Anchor.Centre },
        });
        // Set after the controller exists, because the button is one of the parts that the
        // controller is made from.
        request.PlayRequestBtn.Clicked = request.AcceptPlay;
        // The controller does not know this key, so the sender's presence never hides it.
        var reject = KeyButton.Icon("Reject", "close", Theme.Orange, request.RejectPlay);
        reject.Height = request.PlayRequestBtn.Height;
        // The name column grows into the width that the fixed ones leave. The accept button sits
        // in a slot 230 wide, which holds the reject key in place while the button is hidden.
        Add(new Row
        {
            Gap = Theme.Gap,
            Children =
            [
                new Button
                {
                    Name = "Profile",
                    Side = 128,
                    Radius = 64,
                    Clicked = request.ShowUserProfile,
                    Children = [request.AvatarImage, request.OnlineImage],
                },
                new Column
                {
                    Grow = 1,
                    Justify = Align.Centre,
                    Children = [request.FullNameLabel, new Row { Gap = 8, Children = [points, stars, gems] }],
                },
                new Panel
                {
                    Width = 156,
                    Height = 112,
                    Padding = 12,
                    Radius = 28,
                    Colour = Theme.Purple,
                    Children = [request.GameMode],
                },
                new SceneObject { Width = 380, Children = [request.GameModeText] },
                new SceneObject { Width = 230, Children = [request.PlayRequestBtn] },
                reject,
            ],
        });
    }

    /// <summary>
    /// Gives two handles on one widget: the label goes to the controller, which writes the number,
    /// and the chip goes into the layout.
    /// </summary>
    private static Label Figure(string picture, out Chip chip)
    {
        chip = new Chip(picture) { Colour = SKColors.Transparent, MinWidth = 0, Height = 60, Padding = new(Right: 16) };
        return chip.Label;
    }
}
