/*
 * Lays out the group window and joins its two controllers: the picker fills the list, and
 * AddNewChatController acts on what is ticked there. One layout serves founding, extending and
 * viewing a group, because the picker shows or hides the name field and the button and sets the
 * title. Rows look up AddNewChatController among their enclosing objects, so it has to be attached
 * to this page.
 */
namespace Orbelle;

/// <summary>The group window: a name, and a list of friends or members.</summary>
public sealed class GroupView : Page
{
    public GroupView()
        : base("")
    {
        var name = new TextField("Chat name") { MaxLength = 40, Margin = (28, 0), TakesFirstFocus = true };
        var list = new PagedList(16, UserRow);
        var apply = new KeyButton("Done", Theme.Green, "check") { Width = 420 };
        Body.Add(new Column { Gap = 16, MaxWidth = 1200, Children = [name, list, apply] });
        var picker = Attach(new SelectFromFriendsLoader
        {
            ScrollView = list.Controller,
            NoDataPanel = list.Add(new EmptyState("No friends to add. Find some in the Friends tab!")),
            InputArea = name,
            ApplyBtn = apply,
            WindowTitle = Title,
        });
        var window = Attach(new AddNewChatController { ChatNameInput = name, Picker = picker });
        AddBack(window.CloseAddWindow);
        Header.Add(KeyButton.Icon("Refresh", "repeat", Theme.Quiet, picker.OnSearch));
        apply.Clicked = name.Submitted = window.ApplyChanges;
    }

    /// <summary>
    /// While the switch is shown, pressing the card or changing the switch ends in
    /// OnToggleValueChange; in a member's row, the press opens the profile.
    /// </summary>
    private static CardButton UserRow()
    {
        var line = new PlayerLine(92);
        var card = new CardButton { Height = 124, Padding = (32, 16), Children = [line] };
        var row = card.Attach(new SelectUserViewController { Line = line, SelectToggle = line.Add(new Switch()) });
        card.Clicked = row.OnRowPressed;
        row.SelectToggle.Changed = row.OnToggleValueChange;
        return card;
    }
}
