namespace Orbelle;

/// <summary>A tile of the shop. Stars and gems are requirements that are never spent; points are the price.</summary>
public sealed class AvatarSelection(AvatarSelector shop, Avatar avatar) : Behaviour
{
    public required Image avatarImage { get; init; }

    public required Label charcterNameText { get; init; }

    public required Requirement Stars { get; init; }

    public required Requirement Gems { get; init; }

    public required Chip price_panel { get; init; }

    /// <summary>The lock cover.</summary>
    public required SceneObject purchased_panel { get; init; }

    /// <summary>Shows while the avatar can be bought.</summary>
    public required SceneObject pointReadyPanel { get; init; }

    public required SceneObject OwnedMark { get; init; }

    /// <summary>Shows on the avatar that the player wears.</summary>
    public required SceneObject Glow { get; init; }

    public bool isPurchased => avatar.stars == 0
        || Preferences.GetInt(PurchaseKey(avatar.name)) == 1
        || User.avatars.Any(bought => bought?.id == avatar.id);

    public bool canPurchase => !isPurchased
        && Score.getTotalStars() >= avatar.stars
        && Score.getTotalGems() >= avatar.gems
        && Score.getTotalPoints() >= avatar.price;

    public bool IsWorn => User.avatar == $"{avatar.id}";

    private static User User => AppManager.USER_PROFILE.user;

    private static ScoreManager Score => AppManager.SCORE_MANAGER;

    private static Preferences Preferences => Application.Current.Preferences;

    public static string PurchaseKey(string name) => "Purchased_" + name;

    public Avatar getAvatar() => avatar;

    public int getPrice() => avatar.price;

    public void init()
    {
        var (owned, ready) = (isPurchased, canPurchase);
        avatarImage.Picture = avatar.sprite;
        avatarImage.Opacity = owned || ready ? 1 : 0.45f;
        charcterNameText.Text = avatar.name;
        price_panel.Label.Text = $"{avatar.price}";
        Stars.Show(Score.getTotalStars(), owned ? 0 : avatar.stars);
        Gems.Show(Score.getTotalGems(), owned ? 0 : avatar.gems);
        Glow.Active = IsWorn;
        OwnedMark.Active = owned;
        price_panel.Active = !owned;
        pointReadyPanel.Active = ready;
        purchased_panel.Active = !owned && !ready;
    }

    public void select()
    {
        if (isPurchased)
        {
            shop.selectAvatar(avatar, avatarImage);
        }
        else if (canPurchase)
        {
            AppManager.SOUND_MANAGER.PlayTabClick(0.1f);
            shop.purchased_panel.setAvatarSelection(this);
        }
        else
        {
            purchased_panel.Shake();
        }
    }

    /// <summary>
    /// Pays for the avatar, unless it is beyond the player's means or already theirs, as it is when another window of
    /// the account bought it meanwhile: then they are told so.
    /// </summary>
    public void purchased()
    {
        if (canPurchase)
        {
            Preferences.SetInt(PurchaseKey(avatar.name), 1);
            Score.BuyAvatar(avatar, reason =>
            {
                Preferences.DeleteKey(PurchaseKey(avatar.name));
                shop.NotBought(avatar, reason);
            });
            shop.onPurchase(avatar, avatarImage);
        }
        else if (isPurchased)
        {
            AppManager.VIEW_CONTROLLER.ShowPopupMessage(new()
            {
                Title = "Already yours",
                Message = $"{avatar.name} is already yours. Press it to try it on.",
            });
        }
    }

    protected override void OnEnabled() => init();
}
