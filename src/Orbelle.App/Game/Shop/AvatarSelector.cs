/*
 * Fills the avatar shop's shelf and keeps the tiles, mirror, name and Select button in step with
 * the user's record. An avatar passed to selectAvatar is held in SelectedAvatar as a try-on until
 * saveAvatar writes it to the record and sends it to the server. OnStep compares the record with
 * shownPurchases and shownWorn, the copies that renableAll takes, and redraws when either differs.
 */
namespace Orbelle;

/// <summary>The avatar shop: pressing an owned avatar tries it on, and Select makes it the player's.</summary>
public sealed class AvatarSelector : Behaviour
{
    private const string LocalCatalogue = "Config/Avatars.json";
    private const string EveryonesAvatar = "Dunk";
    private const int FlyingCopies = 10;

    /// <summary>The bought avatars that the tiles show.</summary>
    private Avatar?[] shownPurchases = [];

    /// <summary>The worn avatar that the tiles and the mirror show.</summary>
    private string shownWorn = "";

    public required Image SelectedAvatarImage { get; init; }

    public required Label characterName { get; init; }

    public required Button selectAvatarBtn { get; init; }

    public required Slider soundFx { get; init; }

    public required Popup_Purchase purchased_panel { get; init; }

    /// <summary>Holds the tiles.</summary>
    public required SceneObject content { get; init; }

    /// <summary>Flies copies of a tile's picture to <see cref="SelectedAvatarImage"/>.</summary>
    public required CoinsManager selectAvatarManager { get; init; }

    public required ParticleEmitter Confetti { get; init; }

    public Avatar? SelectedAvatar { get; private set; }

    private static SoundManager Sound => AppManager.SOUND_MANAGER;

    private static User User => AppManager.USER_PROFILE.user;

    private IEnumerable<AvatarSelection> Tiles => content.Children.Select(tile => tile.Get<AvatarSelection>()!);

    /// <summary>
    /// Stores nothing in the user's record. Ids are compared as text because the record holds the
    /// worn avatar as a string. With moveImageToBase false no copies fly, so onSelectEnd does not
    /// run and the mirror keeps its picture.
    /// </summary>
    public void selectAvatar(Avatar select, Image avatarImage, bool moveImageToBase = true)
    {
        SelectedAvatar = select;
        Sound.PlaySound(Sound.Avatar_Select);
        characterName.Text = select.name;
        selectAvatarBtn.Enabled = User.avatar != $"{select.id}";
        if (moveImageToBase)
        {
            Fly(avatarImage, onSelectEnd);
        }
    }

    /// <summary>
    /// Needs SelectedAvatar to be set. The button is off where ShowWorn finds nothing tried on and
    /// where NotBought clears the try-on, so a press comes with an avatar.
    /// </summary>
    public void saveAvatar()
    {
        var view = AppManager.VIEW_CONTROLLER;
        Sound.PlaySound(Sound.Choose_Avatar, 0.1f);
        view.showBackendLoadingIcon();
        User.avatar = User.score.avatar = $"{SelectedAvatar!.id}";
        AppManager.BACKEND_CONTROLLER.setAvatar(User.avatar, view.hideBackendLoadingIcon, view.hideBackendLoadingIcon);
        AppManager.USER_PROFILE.saveUser();
        selectAvatarBtn.Enabled = false;
        onSelectEnd();
        // Also brings shownWorn up to the avatar just stored, so the next OnStep does not take it
        // for a change from elsewhere.
        renableAll();
    }

    public void onPurchase(Avatar bought, Image avatarImage)
    {
        Sound.PlaySound(Sound.Unlock_Avatar, 0.3f);
        Confetti.Burst(80);
        renableAll();
        selectAvatar(bought, avatarImage);
    }

    /// <summary>Takes back a purchase that the server did not store, and says why.</summary>
    public void NotBought(Avatar avatar, string reason)
    {
        if (SelectedAvatar?.id == avatar.id)
        {
            SelectedAvatar = null;
            selectAvatarBtn.Enabled = false;
        }

        renableAll();
        AppManager.POPUP_MESSAGE.showMessage("Not bought", $"{avatar.name} was not bought. {reason}");
    }

    public void soundChanged() => Sound.changeFxVolume(soundFx.Value);

    /// <summary>
    /// Without fresh copies OnStep would redraw at every step after a change. Arrays compare by
    /// reference: a new array in User.avatars is noticed, an edit inside the same array is not.
    /// </summary>
    public void renableAll()
    {
        (shownPurchases, shownWorn) = (User.avatars, User.avatar);
        foreach (var tile in Tiles)
        {
            tile.init();
        }
    }

    protected override void OnCreated()
    {
        // A null or empty served catalogue falls back to the bundled one. This class builds tiles
        // here alone, so a catalogue that arrives later leaves the shelf as it is.
        var catalogue = AppManager.AVATAR_MANAGER.avatars is { Count: > 0 } served
            ? served
            : RecordJson.Read<List<Avatar>>(Application.Current.Resources.FindText(LocalCatalogue)!);
        foreach (var avatar in catalogue)
        {
            avatar.sprite = Utility.getAvatar($"{avatar.id}");
            if (avatar.sprite is not null)
            {
                // The count is read before Add, so the first avatar that has a picture takes the
                // focus.
                content.Add(new AvatarTile(this, avatar) { TakesFirstFocus = content.Children.Count == 0 });
            }
        }
    }

    protected override void OnEnabled()
    {
        Application.Current.Preferences.SetInt(AvatarSelection.PurchaseKey(EveryonesAvatar), 1);
        soundFx.Value = Sound.fxVolume;
        // Must come before ShowWorn, which leaves the mirror alone while an avatar is tried on.
        SelectedAvatar = null;
        ShowWorn();
    }

    /// <summary>An avatar bought or put on on another device shows at once.</summary>
    protected override void OnStep()
    {
        if (shownWorn != User.avatar)
        {
            ShowWorn();
        }
        else if (shownPurchases != User.avatars)
        {
            renableAll();
        }
    }

    protected override void OnDisabled() => purchased_panel.close();

    /// <summary>The mirror shows the worn avatar, unless another is being tried on.</summary>
    private void ShowWorn()
    {
        renableAll();
        if (SelectedAvatar is { } tried)
        {
            selectAvatarBtn.Enabled = User.avatar != $"{tried.id}";
            return;
        }

        Utility.setAvatar(SelectedAvatarImage, User.avatar);
        characterName.Text = Tiles.FirstOrDefault(tile => tile.IsWorn)?.getAvatar().name ?? "Pick one!";
        selectAvatarBtn.Enabled = false;
    }

    /// <summary>
    /// Reads SelectedAvatar when the copies land, not when they left: if B is picked while A's
    /// copies fly, A's landing already shows B. With nothing selected the picture stays.
    /// </summary>
    private void onSelectEnd()
    {
        SelectedAvatarImage.Picture = SelectedAvatar?.sprite ?? SelectedAvatarImage.Picture;
        SelectedAvatarImage.Pop(from: 0.85f);
    }

    private void Fly(Image from, Action landed)
    {
        selectAvatarManager.source = from;
        selectAvatarManager.Picture = from.Picture!.Path;
        selectAvatarManager.PrepareCoins();
        selectAvatarManager.AddCoins(FlyingCopies, landed, sound: false);
    }
}
