/*
 * Keeps the player's support thread, sends new questions and marks answers as seen. A list handed
 * to addHelpResponse replaces the old one and is drawn as bubbles; sendHelp checks the text and
 * the pause, asks for the server's time and only then sends the question. Both outcomes hide the
 * loading icon that sendHelp showed, so a new way out of that chain must do so too. A change of
 * player clears the draft and the pause.
 */
namespace Orbelle;

/// <summary>The player's thread with the operators. The tab bar listens to the thread and hands it in.</summary>
public sealed class HelpController : Behaviour
{
    private const int ToastSeconds = 3;
    private static readonly TimeSpan PauseBetweenQuestions = TimeSpan.FromMinutes(2);

    private List<Help> helps = [];
    /// <summary>
    /// MinValue lets the first question through, because the time since then is far longer than the
    /// pause.
    /// </summary>
    private DateTimeOffset lastMiliSecond = DateTimeOffset.MinValue;
    /// <summary>
    /// Whose draft the field holds. The same player finds the draft again on returning, while
    /// another one starts empty.
    /// </summary>
    private string writer = "";

    public required TextInput comment { get; init; }

    public required Button sendBtn { get; init; }

    public required SceneObject ThankPopup { get; init; }

    public required WholeList<HelpView> Thread { get; init; }

    private static BackendController Backend => AppManager.BACKEND_CONTROLLER;

    /// <summary>
    /// Hands out the controller's own list, not a copy, so a caller's changes to it would reach the
    /// thread.
    /// </summary>
    public List<Help> getHelps() => helps;

    public void ResetHelp()
    {
        helps = [];
        ShowThread();
    }

    /// <summary>Shows the whole thread, oldest first. Answers that come while the screen is up are seen.</summary>
    public void addHelpResponse(List<Help> help)
    {
        helps = help;
        ShowThread();
        if (IsLive)
        {
            MarkAnswersSeen();
        }
    }

    public void valueChanged() => sendBtn.Enabled = !string.IsNullOrWhiteSpace(comment.Text);

    public void sendHelp()
    {
        var (question, now) = (comment.Text, Application.Current.Calendar.GetUtcNow());
        if (string.IsNullOrWhiteSpace(question))
        {
            return;
        }

        // After a question at 12:00:00, one at 12:01:30 is refused and one at 12:02:00 passes,
        // because the test is strict.
        if (now - lastMiliSecond < PauseBetweenQuestions)
        {
            AppManager.showToast("You need to wait 2 minutes before sending a new message", ToastSeconds);
            return;
        }

        lastMiliSecond = now;
        AppManager.VIEW_CONTROLLER.showBackendLoadingIcon();

        // Nothing else may have read the server's clock yet, and the question is dated by it.
        Backend.GetServerTimestamp(clock =>
        {
            if (clock.IsSuccess)
            {
                Backend.sendComment(new() { question = question, date = Backend.serverTimeString }, sucess, failed);
            }
            else
            {
                failed();
            }
        });
    }

    public void closePopup() => ThankPopup.Active = false;

    protected override void OnEnabled()
    {
        if (writer != BackendController.Me)
        {
            writer = BackendController.Me;
            lastMiliSecond = DateTimeOffset.MinValue;
            ClearQuestion();
        }

        ShowThread();
        MarkAnswersSeen();
        closePopup();
    }

    private void sucess()
    {
        AppManager.VIEW_CONTROLLER.hideBackendLoadingIcon();
        ClearQuestion();
        ThankPopup.Active = true;
    }

    private static void failed()
    {
        AppManager.VIEW_CONTROLLER.hideBackendLoadingIcon();
        AppManager.showToast("Something went wrong. Try again", ToastSeconds);
    }

    private void ClearQuestion()
    {
        comment.Text = "";
        valueChanged();
    }

    private void ShowThread()
    {
        (bool IsOwn, string Text)[] bubbles =
            [.. helps.SelectMany(help => new[] { (true, help.question), (false, help.answer) })];
        // Each entry gives a question and then an answer, and empty texts are dropped: two entries
        // with one still unanswered make three bubbles. Neither text may be null, since its length
        // is read.
        Thread.Show([.. bubbles.Where(bubble => bubble.Text.Length > 0)], Fill);
        Thread.ScrollView.ScrollToBottom();

        static void Fill(HelpView row, (bool IsOwn, string Text) bubble) => row.setMessage(bubble.IsOwn, bubble.Text);
    }

    private void MarkAnswersSeen()
    {
        foreach (var help in helps.Where(help => help.isAnswered && !help.isSeen))
        {
            // Marked before the server replies, so a second call meanwhile does not send the same
            // update. If the update fails the mark is taken back, and the next call tries again.
            help.isSeen = true;
            Backend.updateCppmment(help, null, () => help.isSeen = false);
        }
    }
}
