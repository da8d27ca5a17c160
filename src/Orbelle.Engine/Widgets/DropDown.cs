namespace Orbelle.Engine;

/// <summary>A button that shows one of its options and unfolds them all when pressed.</summary>
public class DropDown : Button
{
    private readonly Label caption;
    private readonly OptionList list;

    public DropDown(Label caption, OptionStyle style)
    {
        this.caption = Add(caption);
        list = new(this, style);
    }

    /// <summary>Setting them selects the first.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Selected = 0;
        }
    } = [];

    /// <summary>The index of the option shown. Setting it from code raises nothing.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            caption.Text = Options.ElementAtOrDefault(value) ?? "";
        }
    }

    public string Text => caption.Text;

    public Action<int>? Changed { get; set; }

    protected override void OnPressed()
    {
        list.Open(Options, index => { Selected = index; Changed?.Invoke(index); }, modal: true);
        if (list.Options.ElementAtOrDefault(Selected) is Control current)
        {
            Application.Current.Scene.UpdateLayout();
            current.Focus();
            current.Enclosing<ScrollView>()?.Reveal(current);
        }
    }

    protected override void OnShownChanged() => list.Close();
}
