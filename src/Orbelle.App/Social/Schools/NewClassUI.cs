namespace Orbelle;

/// <summary>The form that names a new class of a grade. No control opens it, since nothing stores a class.</summary>
public sealed class NewClassUI : Behaviour
{
    public required TextInput className { get; init; }

    public required AutoComplete grades { get; init; }

    public required Button createClassBtn { get; init; }

    public void gradeSelected(string text) => classNameChange();

    public void classNameChange() => createClassBtn.Enabled = grades.Selection is not null && className.Text.Length > 0;

    protected override void OnEnabled()
    {
        className.Text = "";
        classNameChange();
    }
}
