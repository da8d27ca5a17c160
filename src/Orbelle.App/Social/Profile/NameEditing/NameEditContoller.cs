namespace Orbelle;

/// <summary>
/// Edits the player's name and age. Each new name costs more points than the last; a new age is free, but starts the
/// player's progress afresh.
/// </summary>
public class NameEditContoller : Behaviour
{
    /// <summary>The price of a new name, by the number of earlier changes.</summary>
    private static readonly int[] Costs = [0, 10, 100, 1000, 10000];

    public required TextInput Name { get; init; }

    public required AgePicker age { get; init; }

    /// <summary>Shows <see cref="Cost"/>.</summary>
    public required Label GemsCost { get; init; }

    /// <summary>The Save control.</summary>
    public required Button ButtonCost { get; init; }

    public int Cost => Costs[Math.Clamp(User.nameChangeCount, 0, Costs.Length - 1)];

    private static User User => AppManager.USER_PROFILE.user;

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    private string NewName => Name.Text.Trim();

    private bool NameChanged => NewName.Length > 0 && NewName != User.FullName;

    private bool AgeChanged => age.Age != User.Age;

    public void onNameChange() => enablePurchase();

    public void onAgeChange() => enablePurchase();

    public void updateProfileInfo()
    {
        // An administrator's name may be longer than a player's, and need not change with the age.
        if (NewName != User.FullName && PlayerName.Refuses(NewName))
        {
            return;
        }

        if (!AgeChanged)
        {
            submitData(false);
            return;
        }

        AppManager.POPUP_MESSAGE.Confirm(
            "Reset Data",
            "Are you sure you want to change your age?\r\n"
                + "All your data will be deleted, and you will start afresh.",
            onConfirmAgeChange,
            "YES",
            "NO");
    }

    public void onConfirmAgeChange()
    {
        // The name is paid for first, out of the points that are about to go.
        Rename();
        User.Age = age.Age;
        Backend.updateCurrentUserNode(nameof(User.Age), User.Age);
        new PlayerDataManager().StartAfresh();
        submitData(true);
    }

    /// <param name="submit">Whether there is something to save even if the name is unchanged.</param>
    public void submitData(bool submit)
    {
        if (Rename() || submit)
        {
            AppManager.USER_PROFILE.saveUser();
            AppManager.showToast("Changes saved successfully", 4);
            close();
            AppManager.MY_PROFILE.LoadMyInfo();
        }
    }

    public void close() => Owner.Active = false;

    protected override void OnEnabled()
    {
        Name.Text = User.FullName;
        age.Selected = User.Age - AgePicker.Youngest;
        enablePurchase();
    }

    private void enablePurchase()
    {
        var affordable = AppManager.SCORE_MANAGER.getTotalPoints() >= Cost;
        GemsCost.Text = $"{Cost}";
        GemsCost.Colour = affordable ? Theme.Text : Theme.Orange;
        ButtonCost.Enabled = NameChanged ? affordable : AgeChanged;
    }

    private bool Rename()
    {
        if (!NameChanged)
        {
            return false;
        }

        var cost = Cost;
        User.Rename(NewName);
        Backend.updateCurrentUserNode(nameof(User.nameChangeCount), ++User.nameChangeCount);
        Backend.updateCurrentUserNode(nameof(User.FirstName), User.FirstName);
        Backend.updateCurrentUserNode(nameof(User.FullName), User.FullName);
        Backend.updateCurrentUserNode(nameof(User.FullNameLow), User.FullNameLow);

        // Even a price of 0 is paid, since that publishes the leaderboard's row under the new name.
        AppManager.SCORE_MANAGER.RemovePoints(cost);
        return true;
    }
}

/// <summary>The editor as a popup, which the profile opens.</summary>
public sealed class PopupNameEditHandler : NameEditContoller
{
    public void PopupNameEdit() => Owner.Active = !AppManager.STEP_BY_STEP_GUID.inProcess();
}
