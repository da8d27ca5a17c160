/*
 * Builds the purchase dialog and ties its controls to a Popup_Purchase, which AvatarShopView
 * passes on to the shop. The price label is shared: the popup writes the amount into it and the
 * coins manager counts it down.
 */
namespace Orbelle;

/// <summary>The dialog of <see cref="Popup_Purchase"/>: the avatar, its price and the key that buys it.</summary>
public sealed class PurchaseView : Dialog
{
    public PurchaseView()
        : base(width: 760)
    {
        var picture = new Image { Side = 320 };
        var coin = new Image("art/coin", 88);
        var price = new Label("", Theme.Title with { Size = 80, Colour = Theme.Star });
        Popup = Attach(new Popup_Purchase
        {
            avatarImage = Body.Add(picture),
            name = Body.Add(Heading()),
            price = price,
            BuyButton = Form.Submit("Buy", "shop"),
            CloseButton = AddClose(() => Active = false),
            coinsManager = Add(new SceneObject()).Attach(new CoinsManager
            {
                coinUIText = price,
                source = coin,
                target = picture,
            }),
        });
        Popup.BuyButton.Clicked = Popup.purchase;
        Popup.BuyButton.TakesFirstFocus = true;
        // The picture and name joined the body inside the initializer above, so adding the price
        // row and then the button puts them below, in that order.
        Body.Add(new Row { Gap = 20, Justify = Align.Centre, Children = [coin, price] });
        Body.Add(Popup.BuyButton);
    }

    public Popup_Purchase Popup { get; }
}
