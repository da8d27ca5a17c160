/*
 * Composes the shop page and wires it to an AvatarSelector, which holds the behaviour. The
 * selector receives the controls through its initializer, its handlers are then tied to the button
 * and the slider, and the same controls are laid out in the body last. The mirror image is shared:
 * the selector sets its picture, and the flying copies head for it.
 */
namespace Orbelle;

/// <summary>The shop: the avatar being tried on at the left, and the shelf of all of them beside it.</summary>
public sealed class AvatarShopView : Page
{
    public AvatarShopView()
        : base("Avatars")
    {
        Header.Add(new Wallet());
        AddBack(() =>
        {
            Active = false;
            AppManager.VIEW_CONTROLLER.ShowUserProfile();
        });

        var mirror = new Image { Name = "Chosen avatar", Side = 340 };
        // The mirror is just a starting value for source, since the selector replaces it before
        // each flight, while target stays. The label is placed nowhere on the page.
        var flight = Add(new SceneObject()).Attach(new CoinsManager
        {
            coinUIText = new Label("", Theme.Caption),
            source = mirror,
            target = mirror,
        });
        var shop = Attach(new AvatarSelector
        {
            SelectedAvatarImage = mirror,
            characterName = Dialog.Heading(),
            selectAvatarBtn = new KeyButton("Select", Theme.Green, "check") { Height = 120 },
            soundFx = new SliderField("Volume") { Grow = 1 },
            content = new Grid { Columns = 4, Gap = 20, Padding = 12 },
            selectAvatarManager = flight,
            Confetti = Add(new Confetti()),
            purchased_panel = Add(new PurchaseView { Active = false }).Popup,
        });
        // Wired after construction because both handlers are methods of the selector that the
        // initializer creates.
        shop.selectAvatarBtn.Clicked = shop.saveAvatar;
        shop.soundFx.Changed = _ => shop.soundChanged();

        var speaker = new Image("icons/sound", 56) { Tint = Theme.SecondText };
        var fitting = new Column
        {
            Gap = 28,
            Justify = Align.Centre,
            Children =
            [
                mirror,
                shop.characterName,
                shop.selectAvatarBtn,
                new Row { Gap = 8, Children = [speaker, shop.soundFx] },
            ],
        };
        Body.Add(new Row
        {
            Gap = 20,
            Children =
            [
                new Card { Width = 460, Padding = 36, Margin = (0, 12), Children = [fitting] },
                new ScrollView(shop.content) { Grow = 1, BarColour = Theme.Quiet },
            ],
        });
    }
}
