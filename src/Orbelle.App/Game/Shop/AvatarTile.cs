/*
 * Lays out one avatar of the shelf and hands its parts to an AvatarSelection, which also receives
 * the shop and the avatar. The parts are made in that object's initializer and then placed by
 * reading them back from it, so the behaviour and the layout share the same instances. A press on
 * the card goes to the selection's select method.
 */
namespace Orbelle;

/// <summary>An avatar on the shop's shelf, with what it takes to own it.</summary>
public sealed class AvatarTile : CardButton
{
    private const float PictureSide = 152;

    public AvatarTile(AvatarSelector shop, Avatar avatar)
    {
        // Low enough for a third row to peep out, which shows that the shelf scrolls.
        Height = 388;
        Padding = (20, 14);
        var tile = Attach(new AvatarSelection(shop, avatar)
        {
            Glow = Add(new Panel { Floats = true, Colour = Theme.Highlight.Faded(0.55f), Radius = Theme.Radius }),
            avatarImage = new Image { Side = PictureSide },
            charcterNameText = new Label("", Theme.Strong) { Alignment = Align.Centre },
            Stars = new Requirement("art/star", Theme.Purple),
            Gems = new Requirement("art/gem", Theme.Blue),
            price_panel = new Chip("art/coin") { Height = 60 },
            purchased_panel = Mark("Locked", "lock", Theme.Well),
            pointReadyPanel = Mark("Ready to buy", "shop", Theme.Green),
            OwnedMark = new Label("Yours!", Theme.Strong with { Colour = Theme.Right }) { Alignment = Align.Centre },
        });
        Add(new Column
        {
            Children =
            [
                new SceneObject
                {
                    Side = PictureSide,
                    Children = [tile.avatarImage, tile.purchased_panel, tile.pointReadyPanel],
                },
                tile.charcterNameText,
                new Column
                {
                    Grow = 1,
                    Gap = 6,
                    Justify = Align.Centre,
                    Children = [tile.OwnedMark, tile.Stars, tile.Gems, tile.price_panel],
                },
            ],
        });
        Clicked = tile.select;
    }

    /// <summary>
    /// Both marks hang on the same corner of the picture, and the negative right margin pushes them
    /// 20 past its edge. They would cover each other if they were active together.
    /// </summary>
    private static IconDisc Mark(string name, string icon, SKColor colour) =>
        new(icon, colour, side: 72, iconSide: 40)
        {
            Name = name,
            Anchor = Anchor.BottomRight,
            Margin = new(Right: -20),
        };
}
