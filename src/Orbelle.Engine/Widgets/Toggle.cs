namespace Orbelle.Engine;

/// <summary>A button that is on or off. In a <see cref="ToggleGroup"/> it is one choice of several.</summary>
public class Toggle : Button
{
    /// <summary>Setting it from code raises nothing.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (Redraw(ref field, value))
            {
                OnStateChanged();
                if (value)
                {
                    Group?.SwitchOffAllBut(this);
                }
            }
        }
    }

    public ToggleGroup? Group
    {
        get;
        init
        {
            field = value;
            value?.Members.Add(this);
        }
    }

    /// <summary>The player changed it. <see cref="Button.Clicked"/> follows, also when nothing changed.</summary>
    public Action<bool>? Changed { get; set; }

    protected override void OnPressed()
    {
        if (Group is null || !IsOn)
        {
            IsOn = !IsOn;
            Changed?.Invoke(IsOn);
        }

        base.OnPressed();
    }
}

/// <summary>Toggles of which at most one is on; pressing that one leaves it on.</summary>
public sealed class ToggleGroup
{
    public Toggle? Selected => Members.Find(member => member.IsOn);

    internal List<Toggle> Members { get; } = [];

    public void SwitchOffAllBut(Toggle? kept)
    {
        foreach (var member in Members.Where(member => member != kept))
        {
            member.IsOn = false;
        }
    }
}
