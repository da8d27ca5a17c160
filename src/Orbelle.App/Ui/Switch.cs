/*
 * Shows an on and off state as a knob at one end of a coloured track. A state change moves the
 * knob and swaps its mark, while Draw takes the track's colour from IsOn.
 */
namespace Orbelle;

/// <summary>An on and off switch whose knob shows a tick or a cross.</summary>
public sealed class Switch : Toggle
{
    private readonly Image mark = new("icons/close", 32);
    private readonly Panel knob;

    public Switch()
    {
        Width = 150;
        Height = 80;
        Radius = 40;
        Padding = 8;
        knob = Add(new Panel { Side = 64, Radius = Panel.Round, Colour = Theme.Text, Children = [mark] });
        // Gives the new switch its starting look; the knob must already be assigned, because the
        // handler sets its anchor.
        OnStateChanged();
    }

    protected override void OnStateChanged()
    {
        knob.Anchor = IsOn ? Anchor.Right : Anchor.Left;
        mark.Picture = Pictures.Find(IsOn ? "icons/check" : "icons/close");
        mark.Tint = IsOn ? Theme.Green : Theme.Quiet;
        Opacity = Enabled ? 1 : 0.45f;
    }

    protected override void Draw(Painter painter) =>
        painter.Fill(Area, (IsOn ? Theme.Green : Theme.Well).Touched(this), Radius);
}
