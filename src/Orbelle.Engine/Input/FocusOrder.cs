namespace Orbelle.Engine;

/// <summary>Where a key takes the focus: Tab follows the drawing order, the arrows follow the eye.</summary>
internal static class FocusOrder
{
    /// <summary>How much worse a sideways distance is than one in the arrow's direction.</summary>
    private const float SidewaysCost = 4;

    public static Control? Next(List<Control> controls, Control? from, KeyPress press)
    {
        if (controls.Count == 0 || !(press.Key is Key.Tab or Key.Enter or Key.Space || IsArrow(press.Key)))
        {
            return null;
        }

        if (from is null)
        {
            return First(controls);
        }

        if (press.Key == Key.Tab)
        {
            var index = Math.Max(controls.IndexOf(from), press.Shift ? 0 : -1);
            return controls[(index + (press.Shift ? controls.Count - 1 : 1)) % controls.Count];
        }

        // A row's own keys lie within it, so no arrow would find them by their place.
        if (press.Key == Key.Right && controls.Find(control => control != from && control.IsInside(from)) is { } inner)
        {
            return inner;
        }

        // A list is walked to its end before the focus leaves it.
        var list = from.Enclosing<ScrollView>();
        return controls
            .Where(control => control != from && (control.Enclosing<ScrollView>() == list || IsInView(control)))
            .Select(control => (Control: control, Cost: Cost(from.SceneBounds, control.SceneBounds, press.Key)))
            .Where(candidate => candidate.Cost is not null)
            .OrderBy(candidate => list is not null && !candidate.Control.IsInside(list))
            .ThenBy(candidate => candidate.Cost)
            .FirstOrDefault().Control ?? from;
    }

    /// <summary>
    /// Who gets a focus that has lost its control: the first of a new screen, or else a neighbour on the same one.
    /// </summary>
    public static Control? Successor(List<Control> now, List<Control> before, Control? lost)
    {
        // Where the arrows give the answers, a ring would look like a hint.
        if (now.Exists(control => control is Button { Shortcut: { } key } && IsArrow(key)))
        {
            return null;
        }

        var controls = now.FindAll(control => control.CanFocus && IsInView(control));
        var appeared = controls.Except(before).ToList();
        return appeared.Count > 0 || lost is null
            ? First(appeared.Count > 0 ? appeared : controls)
            : controls.MinBy(control => SKPoint.Distance(control.SceneBounds.Centre(), lost.SceneBounds.Centre()));
    }

    private static Control? First(List<Control> controls) =>
        controls.Find(control => control.TakesFirstFocus)
        ?? controls.Find(control => control is not Button { Shortcut: Key.Escape })
        ?? controls.FirstOrDefault();

    private static bool IsArrow(Key key) => key is >= Key.Left and <= Key.Down;

    private static bool IsInView(Control control) =>
        control.Enclosing<ScrollView>()?.SceneBounds.IntersectsWith(control.SceneBounds) != false;

    private static float? Cost(SKRect from, SKRect to, Key arrow)
    {
        var ahead = arrow switch
        {
            Key.Left => from.Left - to.MidX,
            Key.Right => to.MidX - from.Right,
            Key.Up => from.Top - to.MidY,
            Key.Down => to.MidY - from.Bottom,
            _ => 0,
        };
        var (gap, shift) = arrow is Key.Left or Key.Right
            ? (Math.Max(from.Top - to.Bottom, to.Top - from.Bottom), from.MidY - to.MidY)
            : (Math.Max(from.Left - to.Right, to.Left - from.Right), from.MidX - to.MidX);
        return ahead > 0 ? ahead + (SidewaysCost * Math.Max(0, gap)) + (Math.Abs(shift) / 10) : null;
    }
}
