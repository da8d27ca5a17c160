/*
 * Opens message popups, question dialogs and toasts directly through AppManager and answers them
 * by click or key. The tests check when the callbacks run, how often, and what is left on the
 * screen afterwards.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class DialogTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_popup_calls_back_on_closing_and_keeps_a_message_that_the_callback_shows()
    {
        var player = world.Start();
        var view = player.Read(() => AppManager.VIEW_CONTROLLER);

        // The callback shows a second message while the first is closing; the closing must not
        // take the new one down with it.
        player.Do(() => view.ShowPopupMSG(MessageCode.SmallPassword, () => view.ShowPopupMSG(MessageCode.MaxVideoSize)))
            .Expect("Password is too short. Use 6 characters or more")
            .Click("OK")
            .Expect("The largest size allowed is 20 MB")
            .Press(Key.Escape)
            .ExpectNo("OK");
    }

    [Fact]
    public void The_question_dialog_answers_once_and_escape_means_no()
    {
        var player = world.Start();
        var window = player.Read(() => AppManager.POPUP_MESSAGE);
        List<PopupMessagesEnum> answers = [];

        player.Do(() => window.showMessage("Note", "Only this")).ExpectNo("Yes").Click("OK");
        player.Do(() => window.showMessage("Leave?", "Really?", "Go", "Stay", answers.Add)).ExpectNo("OK").Click("Go");
        // Given only a callback, showMessage asks the former question again. The second Escape
        // finds it already answered and adds nothing.
        player.Do(() => window.showMessage(answers.Add)).Expect("Really?").Press(Key.Escape, Key.Escape);

        Assert.Equal([PopupMessagesEnum.YES, PopupMessagesEnum.NO], answers);
    }

    [Fact]
    public void A_toast_replaces_the_last_and_stays_its_own_time()
    {
        var player = world.Start();

        player.Do(() => AppManager.showToast("First", 1)).Wait(2.5);
        // The second toast is still there after 3.5 seconds and gone after 4.5; a timer left from
        // the first would end it too early.
        player.Do(() => AppManager.showToast("Second", 2)).Wait(3.5).Expect("Second").Wait(1).ExpectNo("Second");
    }
}
