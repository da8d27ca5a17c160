/*
 * Builds the form for a new class and reports the result through a callback, leaving the check of
 * the input to NewClassUI.
 */
namespace Orbelle;

/// <summary>The dialog of <see cref="NewClassUI"/>.</summary>
public sealed class NewClassView : Dialog
{
    private const int Grades = 12;

    /// <param name="addNewClass">Hears the grade and the name of the class.</param>
    public NewClassView(Action<string, string> addNewClass)
    {
        Body.Add(Heading("New class"));
        var form = Attach(new NewClassUI
        {
            grades = Body.Add(new SuggestField("Grade")
            {
                TakesFirstFocus = true,
                Options = [.. Enumerable.Range(1, Grades).Select(grade => $"Grade {grade}")],
            }),
            className = Body.Add(new TextField("Class name") { MaxLength = 40 }),
            createClassBtn = Body.Add(Form.Submit("Create", "plus")),
        });
        // The handlers call the form, so they can be attached only after its initializer has
        // finished.
        form.grades.Changed = form.gradeSelected;
        form.className.Changed = _ => form.classNameChange();
        form.createClassBtn.Clicked = () =>
        {
            Active = false;
            // Create is enabled only with a grade selected and a name typed, so the selection is
            // not null. The grade is passed as its text, such as "Grade 3".
            addNewClass(form.grades.Selection!, form.className.Text);
        };
        AddClose(() => Active = false);
    }
}
