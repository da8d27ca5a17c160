/*
 * Builds the dialog's panels, one for each stage, and hands them to a SceneChanger, which decides
 * which of them shows. The keys call back into that controller, and the close key takes its back
 * step. Nothing here follows the request itself.
 */
using static Orbelle.SceneChanger;

namespace Orbelle;

/// <summary>The dialog of <see cref="SceneChanger"/>: two choices, then news of the request.</summary>
public sealed class SceneChangerView : Dialog
{
    /// <summary>
    /// Still null while the panels are built, so their keys use lambdas that read it only when
    /// pressed.
    /// </summary>
    private readonly SceneChanger dialog;

    public SceneChangerView()
        : base(width: 1100)
    {
        var (player, mode, kind) = (Paragraph(), Paragraph(), Paragraph());
        // The options' order is their meaning: "Divide" is fourth, sends 4 and becomes DEVIDE, and
        // "Five lives" sends 3 for WrongMode. The particulars are added to the body before the
        // panels, so they come first there.
        dialog = Attach(AppManager.Register(new SceneChanger
        {
            UserName = player,
            GameMode = mode,
            gameTypeLabel = kind,
            GameResponsePanel = Body.Add(new Column { Margin = (80, 0), Children = [player, mode, kind] }),
            Panels = new Dictionary<Stage, SceneObject>
            {
                [Stage.ChoosingKind] = Choice(
                    "Choose a game",
                    number => dialog!.TypeSelection(number),
                    [("Add", "plus"), ("Subtract", "minus"), ("Multiply", "times"), ("Divide", "divide")]),
                [Stage.ChoosingMode] = Choice(
                    "Choose a mode",
                    number => dialog!.ModeSelection(number),
                    [("10 questions", "help"), ("Against the clock", "clock"), ("Five lives", "heart")]),
                [Stage.Sending] = News("Sending", new Spinner(), CancelKey()),
                [Stage.Waiting] = News(AppSettings.WaitingForOpponent, new Spinner(), CancelKey()),
                [Stage.Cancelling] = News("Cancelling", new Spinner()),
                [Stage.Failed] = News("That did not work", new Image("art/offline", 200)),
                [Stage.Accepted] = News("Request accepted", new Image("art/mascot-happy", 200)),
                [Stage.Rejected] = News("Request rejected", new Image("art/mascot-sad", 200)),
            },
        }));
        // This takes the method from the controller at once, so it must follow the assignment
        // above.
        AddClose(dialog.back);
    }

    /// <summary>
    /// Makes a new key at each call, since the Sending and Waiting panels each hold their own.
    /// </summary>
    private Row CancelKey() =>
        Keys(new KeyButton("Cancel", Theme.Orange, "close") { Clicked = () => dialog.cancelRequest() });

    /// <summary>
    /// Adds the column to the body as well as returning it, so the caller only has to file it under
    /// its stage.
    /// </summary>
    private Column News(string title, params SceneObject[] content) =>
        Body.Add(new Column { Gap = 32, Children = [Heading(title), .. content] });

    /// <summary>Keys that answer with their number, counted from 1.</summary>
    private Column Choice(string title, Action<int> chosen, (string Text, string Icon)[] options) => News(
        title,
        [
            .. options.Select((option, i) =>
                new KeyButton(option.Text, Theme.KeyColour(i), option.Icon) { Clicked = () => chosen(i + 1) }),
        ]);
}
