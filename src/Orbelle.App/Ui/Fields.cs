/*
 * Gives the form controls one look. The text, suggestion and drop-down fields take their size from
 * Field.Shape and their background from Field.DrawWell, which picks the rim from the control's
 * current state. The slider sets its own size and colours instead.
 */
namespace Orbelle;

/// <summary>A text field in a dark well. Its hint is also its name.</summary>
public sealed class TextField : TextInput
{
    public TextField(string hint)
        : base(Theme.Body)
    {
        Name = Placeholder = hint;
        Field.Shape(this);
    }

    protected override void Draw(Painter painter)
    {
        // The well is filled first, or it would cover the text that the base draws.
        Field.DrawWell(painter, this);
        base.Draw(painter);
    }
}

/// <summary>A text field that suggests its options. Its hint is also its name.</summary>
public sealed class SuggestField : AutoComplete
{
    public SuggestField(string hint)
        : base(Theme.Body, Field.Options)
    {
        Name = Placeholder = hint;
        Field.Shape(this);
    }

    protected override void Draw(Painter painter)
    {
        Field.DrawWell(painter, this);
        base.Draw(painter);
    }
}

/// <summary>A drop-down that looks like the text fields beside it.</summary>
public sealed class ChoiceField : DropDown
{
    /// <summary>
    /// The right margin of 48 keeps the chosen text clear of the 36 wide arrow added below.
    /// </summary>
    public ChoiceField(string name)
        : base(new Label("", Theme.Body) { Margin = new(Right: 48) }, Field.Options)
    {
        Name = name;
        Field.Shape(this);
        Add(new Image("icons/down", 36) { Anchor = Anchor.Right, Tint = Theme.SecondText });
    }

    protected override void Draw(Painter painter) => Field.DrawWell(painter, this);
}

/// <summary>A slider in the game's colours.</summary>
public sealed class SliderField : Slider
{
    public SliderField(string name)
    {
        Name = name;
        Height = 80;
        Radius = 40;
        TrackColour = Theme.Well;
        FillColour = Theme.Highlight;
    }
}

file static class Field
{
    /// <summary>
    /// Shared by the suggestion and drop-down fields, so their options look alike; the function
    /// builds a new button for each text it is given.
    /// </summary>
    public static readonly OptionStyle Options = new(Theme.Quiet, 24, text => new CardButton
    {
        Colour = Theme.Quiet,
        Height = 80,
        Radius = 20,
        Padding = (16, 0),
        Children = [new Label(text, Theme.Body)],
    });

    public static void Shape(Control field) =>
        (field.Height, field.Radius, field.Padding) = (Theme.Target, 28, (32, 22));

    public static void DrawWell(Painter painter, Control field)
    {
        // Focus wins over the other states; without it, an enabled field answers to touch and a
        // disabled one gets the card colour.
        var rim = field.HasFocus ? Theme.Highlight : field.Enabled ? Theme.Quiet.Touched(field) : Theme.Card;
        painter.Fill(field.Area, Theme.Well, field.Radius);
        // The rim is inset by 2, half its width of 4, and its radius shrinks by the same 2 so that
        // its corners stay concentric with the well's.
        painter.Outline(SKRect.Inflate(field.Area, -2, -2), rim, field.Radius - 2, 4);
    }
}
