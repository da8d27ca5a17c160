namespace Orbelle.Engine;

/// <summary>A text field that offers the options which contain what was typed. Down steps into them.</summary>
public class AutoComplete : TextInput
{
    private const int MostOffers = 30;

    private readonly OptionList list;

    public AutoComplete(TextStyle text, OptionStyle style)
        : base(text) => list = new(this, style);

    /// <summary>Options that arrive while the player is typing are offered at once.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            if (HasFocus && Selection is null)
            {
                Offer();
            }
        }
    } = [];

    /// <summary>The option that the text spells, in any case; null when it is none of them.</summary>
    public string? Selection =>
        Options.FirstOrDefault(option => option.Equals(Text.Trim(), StringComparison.InvariantCultureIgnoreCase));

    /// <summary>The player took an option; <see cref="TextInput.Changed"/> was raised for it first.</summary>
    public Action<string>? Picked { get; set; }

    protected internal override void OnClick(SKPoint point) => Offer();

    protected internal override bool OnKey(KeyPress press)
    {
        switch (press.Key)
        {
            case Key.Escape when list.Options.Count > 0:
                list.Close();
                return true;
            case Key.Down or Key.Enter when list.Options is [Control first, ..]:
                first.Focus();
                Application.Current.Input.ShowsFocus = true;
                return true;
            default:
                return base.OnKey(press);
        }
    }

    protected override void OnEdited()
    {
        base.OnEdited();
        Offer();
    }

    protected override void OnShownChanged() => list.Close();

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasFocus && !list.Options.Contains(Application.Current.Input.Focused))
        {
            list.Close();
        }
    }

    private void Offer()
    {
        const StringComparison anyCase = StringComparison.InvariantCultureIgnoreCase;
        var typed = Text.Trim();
        var offers = Options
            .Where(option => option.Contains(typed, anyCase))
            .OrderByDescending(option => option.StartsWith(typed, anyCase))
            .Take(MostOffers)
            .ToArray();
        list.Close();
        if (offers.Length > 0)
        {
            list.Open(offers, index => Pick(offers[index]), modal: false);
        }
    }

    private void Pick(string option)
    {
        Text = option;
        Changed?.Invoke(option);
        Picked?.Invoke(option);
    }
}
