/*
 * Checks which control gets a click, drag, wheel turn or key press, with dialogs, lists and forms
 * in the scene. Named makes square buttons that write their name to the pressed list when they are
 * clicked, so one list shows who answered and in which order. Input goes through the helpers of
 * SceneTest straight to the router. Steps are needed in between wherever positions must be laid
 * out or a glide must run.
 */
namespace Orbelle.Engine.Tests;

public sealed class RoutingTests : SceneTest
{
    private readonly List<string> pressed = [];

    [Fact]
    public void A_dialog_keeps_the_pointer_the_focus_and_escape_from_what_lies_under_it()
    {
        var back = Scene.Add(Named("back", Key.Escape));
        back.Focus();
        var card = new SceneObject { Anchor = Anchor.Top, Children = [Named("close", Key.Escape)] };
        var dialog = Scene.Add(new Modal { Children = [card] });

        // The click on "back" and the keys all meet the open dialog. Escape presses "close", two
        // Tabs stay inside so that Enter presses it again, and only after the dialog is hidden
        // does Escape reach "back".
        Click(back);
        Press(Key.Escape, Key.Tab, Key.Tab, Key.Enter);
        dialog.Active = false;
        Press(Key.Escape);

        Assert.Equal(["close", "close", "back"], pressed);
    }

    [Fact]
    public void Enter_presses_the_main_key_of_a_dialog_that_the_mouse_opened()
    {
        var agree = Named("agree");
        agree.TakesFirstFocus = true;
        // No key has been pressed yet, so the focus must go to "agree" on opening, although
        // "close" comes first.
        Scene.Add(new Modal { Children = [new Row { Children = [Named("close", Key.Escape), agree] }] });
        Press(Key.Enter);
        Assert.Equal(["agree"], pressed);
    }

    [Fact]
    public void Enter_walks_the_fields_of_a_form_until_it_can_be_sent()
    {
        TextInput[] fields = [new(Plain) { Width = 300 }, new(Plain) { Width = 300 }];
        var send = Named("send", Key.Enter);
        send.Enabled = false;
        Scene.Add(new Column { Children = [.. fields, send] });
        // Enter is the shortcut of "send", but while that is disabled the key moves from the first
        // field to the second.
        Press(Key.Tab, Key.Enter);
        Assert.True(fields[1].HasFocus);

        send.Enabled = true;
        Press(Key.Enter);
        Assert.Equal(["send"], pressed);
    }

    [Fact]
    public void The_focus_enters_a_dialog_comes_back_from_it_and_outlives_its_control()
    {
        Button[] keys = [Named("first"), Named("second"), Named("third")];
        keys[0].TakesFirstFocus = true;
        Scene.Add(new Row { Children = keys });
        // Three Tabs lead to the third key.
        Press(Key.Tab, Key.Tab, Key.Tab);

        var dialog = Scene.Add(new Modal { Children = [Named("close", Key.Escape), Named("agree")] });
        // Neither button asks for the first focus. Enter still presses "agree", not the "close"
        // that comes before it and answers to Escape.
        Press(Key.Enter);
        dialog.Active = false;
        Press(Key.Enter);
        // When the focused key disappears, its neighbour takes the focus, not the first key,
        // although that one asks for first focus.
        keys[2].Active = false;
        Press(Key.Enter);

        Assert.Equal(["agree", "third", "second"], pressed);
    }

    [Fact]
    public void The_rows_follow_the_hand_also_after_a_click_on_the_bar_and_the_hover_follows_the_rows()
    {
        var rows = Enumerable.Range(0, 30).Select(index => Named($"{index}")).ToArray();
        var list = Scene.Add(new ScrollView(new Column { Children = rows }) { Height = 500 });
        Step();

        // Pressing the bar without moving may set the list in motion. The drag that follows must
        // stop that, or the list would not end at exactly the 200 units the hand moved.
        Drag(new(list.SceneBounds.Right - 5, list.SceneBounds.MidY), default);
        Drag(rows[3].SceneBounds.Centre(), new(0, -200));
        Assert.Equal(200, list.Scrolled);

        // Glide adds to the 200 already scrolled. The pointer rests 150 below the list's top,
        // where it now meets 500 + 150 = 650, inside row 6, and the hover changes without any
        // movement of the pointer.
        list.Glide(300);
        Step(60);
        Assert.Equal([rows[6]], rows.Where(row => row.IsHovered));
    }

    [Fact]
    public void Tab_and_the_arrows_move_the_focus_past_disabled_controls()
    {
        var keys = Enumerable.Range(0, 6).Select(index => Named($"{index}")).ToArray();
        keys[1].Enabled = false;
        Scene.Add(new Grid { Columns = 3, Children = keys });

        // Tab enters at 0, Right skips the disabled 1 and lands on 2, and Down goes one row of
        // three further to 5. Shift and Tab then step back to 4.
        Press(Key.Tab, Key.Space, Key.Right, Key.Enter, Key.Down, Key.Enter);
        Input.KeyDown(new(Key.Tab, Shift: true));
        Press(Key.Enter);
        // A key held down repeats, but must not press a button again, and a disabled button
        // ignores a click.
        Input.KeyDown(new(Key.Enter, Repeat: true));
        Click(keys[1]);

        Assert.Equal(["0", "2", "5", "4"], pressed);
    }

    [Fact]
    public void A_list_scrolls_by_drag_wheel_and_keyboard_and_each_ends_like_a_drag()
    {
        var rows = Enumerable.Range(0, 30).Select(index => Named($"{index}")).ToArray();
        var list = Scene.Add(new ScrollView(new Column { Children = rows }) { Height = 500 });
        var ends = 0;
        list.DragEnded += () => ends++;
        Step();

        Drag(rows[3].SceneBounds.Centre(), new(0, -200));
        Assert.Equal((200, 1), (list.Scrolled, ends));

        Input.Wheel(list.SceneBounds.Centre(), -100);
        Step(60);
        // Position is a share and runs backwards: 1 is the top and 0 the end, which the wheel has
        // reached here.
        Assert.Equal((0, 2), (list.Position, ends));

        // Row 0 is now scrolled out of sight above the list, so a click at its place must not
        // press it.
        Click(rows[0]);
        rows[29].Focus();
        // Moving the focus up 29 times brings row 0 back into view, and the whole journey counts
        // as one end.
        Press([.. Enumerable.Repeat(Key.Up, 29)]);
        Step(60);
        Assert.Equal((1, 3), (list.Position, ends));
        Assert.Empty(pressed);
    }

    [Fact]
    public void Choices_answer_the_player()
    {
        var style = new OptionStyle(SKColors.Gray, 0, text => new Button { Name = text, Height = 80 });
        var group = new ToggleGroup();
        Toggle first = new() { Group = group, IsOn = true, Height = 80 }, second = new() { Group = group, Height = 80 };
        var slider = new Slider { Height = 80, Steps = 4 };
        var dropDown = new DropDown(new Label("", Plain), style) { Options = ["one", "two", "three"] };
        var box = new AutoComplete(Plain, style) { Options = ["Peru", "Romania", "Oman"], Picked = pressed.Add };
        Scene.Add(new Column { Children = [first, second, slider, dropDown, box] });

        Click(second);
        // A second click on the chosen toggle must not switch it off, since a group keeps one
        // choice.
        Click(second);
        // A click in the middle gives 0.5, and Right adds one of four steps to make 0.75.
        Click(slider);
        Press(Key.Right);
        Click(dropDown);
        // Down and Enter pick "two", the next Enter opens the list again, and Escape closes it
        // without changing the choice.
        Press(Key.Down, Key.Enter, Key.Enter, Key.Escape);
        Click(box);
        // "oma" is also found inside Romania, yet one Down leads to Oman.
        Input.TextTyped("oma");
        Press(Key.Down, Key.Enter);

        Assert.Equal(
            (false, true, 0.75f, "two", "Oman"),
            (first.IsOn, second.IsOn, slider.Value, dropDown.Text, box.Text));
        Assert.Equal(["Oman"], pressed);
        // Only the column is left, so the opened lists have been taken out of the scene.
        Assert.Single(Scene.Children);
    }

    /// <summary>
    /// The side of 100 matters: the scrolling tests work out from it which row lies where.
    /// </summary>
    private Button Named(string name, Key? shortcut = null) =>
        new() { Side = 100, Shortcut = shortcut, Clicked = () => pressed.Add(name) };
}
