/*
 * Builds the fields, the price and the Save key, and hands them to a PopupNameEditHandler, which
 * holds the rules. Save goes to updateProfileInfo, which asks first if a new age would reset the
 * player's data.
 */
namespace Orbelle;

/// <summary>The dialog in which the player changes their name or their age.</summary>
public sealed class NameEditView : Dialog
{
    public NameEditView()
        : base(width: 1040)
    {
        var price = new Chip("art/coin") { Name = "Price" };
        var editor = Attach(AppManager.Register(new PopupNameEditHandler
        {
            Name = new TextField("Your name") { MaxLength = 40, TakesFirstFocus = true },
            age = new AgePicker(new(141, 116), withCandles: false),
            GemsCost = price.Label,
            ButtonCost = Form.Submit("Save", "check"),
        }));
        // Save is enabled or disabled anew on an edit, since a new name must be affordable while a
        // new age costs nothing.
        editor.Name.Changed = _ => editor.onNameChange();
        editor.age.Changed = editor.onAgeChange;
        editor.ButtonCost.Clicked = editor.updateProfileInfo;

        Body.Add(Heading("Name and age"));
        Body.Add(editor.Name);
        Body.Add(new Row { Gap = 20, Children = [new Label("A new name costs", Theme.Second), price] });
        Body.Add(new Row { Gap = 20, Children = [new Image("art/cake", 64), new Label("Your age", Theme.Strong)] });
        Body.Add(editor.age);
        Body.Add(editor.ButtonCost);
        AddClose(editor.close);
    }
}
