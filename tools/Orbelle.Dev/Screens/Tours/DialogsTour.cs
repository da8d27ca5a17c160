/*
 * Calls the app's own managers to bring up the loading screen, the messages and the toast, without
 * playing up to them. The popup, the question and the refused wait are each closed before the next
 * one shows.
 */
namespace Orbelle.Dev;

internal sealed class DialogsTour : Tour
{
    protected override IEnumerable<Stop> Walk(World world)
    {
        var player = world.Start();
        var view = player.Read(() => AppManager.VIEW_CONTROLLER);
        yield return new("loading", player.Do(view.ShowLoading));

        yield return new("popup", player.Do(() => view.ShowPopupMSG(MessageCode.SmallPassword)).Wait(0.5));
        player.Click("OK");

        player.Do(() =>
            AppManager.POPUP_MESSAGE.showMessage("Leave the game?", "Your stars stay safe.", "Yes", "No", null));
        yield return new("question", player.Wait(0.5).Press(Key.Tab));
        player.Press(Key.Escape);

        yield return new("waiting", player.Do(() => view.ShowLoadingIcon()).Wait(0.5));
        // Refuses the wait that the stop before left on the screen, so the two must stay in this
        // order.
        yield return new("waiting-refused", player.Do(() => AppManager.LOADING_CONTRIOL.rejected()));
        player.Click("Close");

        yield return new("toast", player.Do(() => AppManager.showToast("This level is still locked", 5)).Wait(1));
    }
}
