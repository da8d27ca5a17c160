/*
 * Builds the challenge editor's screen: the settings and question list in the page's body, a
 * second page for a single question, and a veil for saving. The logic sits in UserQuestionsUI and
 * NewQuestion, which receive their widgets here and are then wired to the keys and fields. A
 * finished question travels from the question page back to the editor through Finished.
 */
namespace Orbelle;

/// <summary>A challenge's settings on the left, its questions on the right; over both, a question's page.</summary>
public sealed class ChallengeEditorView : Page
{
    public ChallengeEditorView()
        : base("My challenge")
    {
        var questionPage = new Page("My question") { Active = false };
        // Must be set before Settings and Questions run below, because both place widgets that the
        // editor holds.
        Editor = Attach(new UserQuestionsUI
        {
            description = new TextField("What is it about?")
            {
                MaxLength = Realtime.Limits.ChallengeDescription,
                TakesFirstFocus = true,
            },
            time_slider = new SliderField("Time limit") { Steps = UserQuestionsUI.LongestTime },
            TimeText = new Label("", Theme.Strong with { Colour = Theme.Star }),
            pubic_toggle = new Switch { Name = "Share" },
            quetionLoader = new(),
            newQuestion = questionPage.Attach(new NewQuestion { Form = new() }),
            SavingVeil = new Modal { Active = false, Colour = Theme.Well.Faded(0.4f) },
        });
        Editor.time_slider.Changed = _ => Editor.ShowTime();
        // Two methods share a name here: NewQuestion.addQuestion is what the Done key calls on the
        // page, while the editor's addQuestion receives the outcome.
        Editor.newQuestion.Finished = Editor.addQuestion;
        // Submitting the last answer field does the same as pressing Done.
        Editor.newQuestion.Form.Answers[^1].Submitted = Editor.newQuestion.addQuestion;

        AddBack(Editor.close);
        Body.Add(new Row { Gap = 48, Children = [Settings(), Questions()] });
        // Added after the body, so it lies over the settings and questions. Its back key leaves
        // only the question, while the one above closes the whole editor.
        Add(questionPage).AddBack(Editor.newQuestion.Leave);
        questionPage.Body.Add(Question(Editor.newQuestion));
        // Added last so that it covers the question page as well.
        Add(Editor.SavingVeil);
    }

    public UserQuestionsUI Editor { get; }

    private static Column Question(NewQuestion page) => new()
    {
        Gap = 40,
        MaxWidth = Theme.ContentWidth,
        Justify = Align.Centre,
        Children =
        [
            page.Form,
            new Row
            {
                Gap = Theme.Gap,
                Children =
                [
                    new Label("Use 10 letters or more for each, like “Twelve apples”", Theme.Caption)
                    {
                        Grow = 1,
                        Margin = (8, 0),
                    },
                    new KeyButton("Done", Theme.Green, "check") { MinWidth = 320, Clicked = page.addQuestion },
                ],
            },
        ],
    };

    /// <summary>
    /// Puts the icon, name and value on one line and stacks whatever is in below under it. A
    /// setting with no value to show, like the description, passes an empty object to fill the
    /// place.
    /// </summary>
    private static Card Setting(string icon, string name, SceneObject value, params SceneObject[] below)
    {
        var title = new Row
        {
            Gap = 20,
            Children = [new Image("icons/" + icon, 48), new Label(name, Theme.Strong) { Grow = 1 }, value],
        };
        return new() { Padding = 32, Children = [new Column { Gap = 20, Children = [title, .. below] }] };
    }

    private Column Settings() => new()
    {
        Grow = 5,
        Gap = Theme.Gap,
        Children =
        [
            Setting("edit", "Description", new SceneObject(), Editor.description),
            Setting("clock", "Time to play", Editor.TimeText, Editor.time_slider),
            Setting("globe", "Everyone can play it", Editor.pubic_toggle),
            new Spacer(),
            new KeyButton("Save", Theme.Green, "check") { Clicked = Editor.submitQ },
        ],
    };

    /// <summary>
    /// The list and the key under it both lead to the question page: a row opens an existing
    /// question, the key a new one.
    /// </summary>
    private Column Questions() => new()
    {
        Grow = 6,
        Gap = Theme.Gap,
        Children =
        [
            Editor.quetionLoader,
            new KeyButton("Add a question", Theme.Purple, "plus") { Clicked = Editor.openNewQuestion },
        ],
    };
}
