namespace Orbelle.Testing;

public sealed partial class Player
{
    /// <summary>
    /// Clicks the control with a name or text; of several, the one nearest in the tree to <paramref name="beside"/>.
    /// </summary>
    public Player Click(string nameOrText, string? beside = null) => Click(FindControl(nameOrText, beside));

    /// <summary>
    /// Clicks the middle of a control through real hit-testing, after wheeling its list until it shows.
    /// </summary>
    public Player Click(Control control)
    {
        WheelTo(control);
        var pixel = PixelOf(control);
        var hit = Read(() => Application.Input.HitTest(pixel));
        if (!control.Enabled || hit is null || !(hit == control || (hit is LinkLabel && hit.IsInside(control))))
        {
            var reason = control.Enabled ? $"hidden or covered by {hit}" : "disabled";
            throw Failure($"cannot click {control}: it is {reason}");
        }

        return ClickAt(pixel);
    }

    public Player ClickAt(SKPoint pixel) => Do(() =>
    {
        Application.Input.PointerMoved(pixel);
        Application.Input.PointerDown(pixel);
        Application.Input.PointerUp(pixel);
        Application.Input.PointerLeft();
    });

    /// <summary>Clicks a text field and types over what it holds.</summary>
    public Player Fill(string field, string text) =>
        Click(Find<TextInput>(field)).Press(new KeyPress(Key.A, Command: true)).Type(text);

    /// <summary>Types into whatever has the focus.</summary>
    public Player Type(string text) => Do(() => Application.Input.TextTyped(text));

    public Player Press(params Key[] keys) => keys.Aggregate(this, (_, key) => Press(new KeyPress(key)));

    public Player Press(KeyPress press) => Do(() => Application.Input.KeyDown(press));

    /// <summary>
    /// Turns the wheel over a list, the topmost unless given, and lets it come to rest. Down is positive.
    /// </summary>
    public Player Scroll(float notches, ScrollView? list = null)
    {
        var pixel = PixelOf(list ?? All<ScrollView>().LastOrDefault() ?? throw Failure("sees no list"));
        return Do(() => Application.Input.Wheel(pixel, -notches)).Wait(0.5).Do(() => { });
    }

    /// <summary>The middle of an object, in the window.</summary>
    public SKPoint PixelOf(SceneObject item) => Read(() =>
    {
        var (centre, scale) = (item.SceneBounds.Centre(), Application.Scene.PixelsPerUnit);
        return new SKPoint(centre.X * scale, centre.Y * scale);
    });

    private Control FindControl(string nameOrText, string? beside)
    {
        var controls = Read(() => Matches(nameOrText).Select(item => item.Enclosing<Control>()).OfType<Control>()
            .Where(control => control is not ScrollView).ToList());
        var start = beside is null ? Application.Scene : Find<SceneObject>(beside);
        for (var around = start; around is not null; around = around.Parent)
        {
            if (controls.FindLast(control => control.IsInside(around)) is { } found)
            {
                return found;
            }
        }

        throw Failure($"finds no control \"{nameOrText}\"");
    }

    private void WheelTo(Control control)
    {
        var list = control.Parent?.Enclosing<ScrollView>();
        for (var turns = 0; list is not null && turns < 100; turns++)
        {
            var (view, middle) = Read(() => (list.SceneBounds, control.SceneBounds.MidY));
            if (middle > view.Top && middle < view.Bottom)
            {
                return;
            }

            Scroll(middle <= view.Top ? -2 : 2, list);
        }
    }
}
