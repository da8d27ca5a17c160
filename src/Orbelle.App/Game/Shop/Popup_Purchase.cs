namespace Orbelle;

/// <summary>Asks before an avatar is bought. The price is paid when its coins have flown.</summary>
public sealed class Popup_Purchase : Behaviour
{
    private AvatarSelection? avatarSelection;

    public required Label name { get; init; }

    public required Label price { get; init; }

    public required Image avatarImage { get; init; }

    public required Button BuyButton { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>Counts <see cref="price"/> down.</summary>
    public required CoinsManager coinsManager { get; init; }

    /// <summary>Opens the popup for a tile.</summary>
    public void setAvatarSelection(AvatarSelection tile)
    {
        Owner.Active = true;
        avatarSelection = tile;
        avatarImage.Picture = tile.getAvatar().sprite;
        name.Text = tile.getAvatar().name;
        price.Text = $"{tile.getPrice()}";
        BuyButton.Enabled = CloseButton.Enabled = true;
    }

    public void purchase()
    {
        // Bought meanwhile in another window: no coins fly for it.
        if (avatarSelection!.isPurchased)
        {
            close();
            avatarSelection.purchased();
            return;
        }

        BuyButton.Enabled = CloseButton.Enabled = false;
        Jingle();
        if (avatarSelection!.getPrice() is > 0 and var amount)
        {
            coinsManager.AddCoins(amount, remove: true, startCoins: amount, closeOnFinish, sound: false);
        }
        else
        {
            closeOnFinish();
        }
    }

    public void close() => Owner.Active = false;

    private static void Jingle() =>
        AppManager.SOUND_MANAGER.PlaySound(AppManager.SOUND_MANAGER.Daily_Reward_Money, 0.3f);

    private void closeOnFinish()
    {
        close();
        Jingle();
        avatarSelection!.purchased();
    }
}
