namespace Orbelle;

/// <summary>Passes a panel's coming and going on to whatever a view wires to it.</summary>
public class PanelAnimatorInOut : Behaviour
{
    public Action? onInteractOnEnabled { get; set; }

    public Action? onInteractDisabled { get; set; }

    public void AnimateIn() => onInteractOnEnabled?.Invoke();

    public void AnimateOut() => onInteractDisabled?.Invoke();
}

/// <summary>The same for a button.</summary>
public sealed class ButtonScript : PanelAnimatorInOut;
