namespace Orbelle;

/// <summary>
/// Veils the screen but for the control of the current step, points at that control, and keeps the guide's window
/// beside it. Without a control to find, the window stands in the middle.
/// </summary>
public sealed partial class Spotlight : SceneObject
{
    private const float Stroke = 8;
    private const float Clearance = 28;
    private const float HandSide = 130;

    /// <summary>The seconds for which a result is shown without the veil and the window.</summary>
    private const double TimeToLook = 7;

    private readonly SceneObject window;
    private readonly Image hand = new("art/hand", HandSide) { Active = false };

    // Above, below, left of and right of the light: they keep the pointer and the keyboard from all else.
    private readonly SceneObject[] shutters = [.. Enumerable.Range(0, 4).Select(_ => new SceneObject())];

    // The middle of the ring, its corner radius, and the counts on the lit control, which lie over the ring.
    private (SKRect Edge, float Corner) ring;
    private SKRect[] badges = [];
    private bool dims = true;
    private double foundAt;

    public Spotlight(SceneObject window)
    {
        foreach (var shutter in shutters)
        {
            Add(shutter).BlocksInput = true;
        }

        this.window = Add(window);
        Add(hand);
    }

    /// <summary>The control pointed at, if it is on the screen yet.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>The outer edge of the ring and its corner radius, in the scene's units; all within it is lit.</summary>
    public (SKRect Edge, float Corner) Ring => (Opening, ring.Corner + (Stroke / 2));

    private SKRect Opening => ring.Edge.IsEmpty ? default : SKRect.Inflate(ring.Edge, Stroke / 2, Stroke / 2);

    protected override void OnShownChanged() => Follow(null);

    protected override void OnStep()
    {
        var guide = AppManager.STEP_BY_STEP_GUID;
        var found = guide.inProcess() ? GuideTarget.Find(guide.stepNo) : null;
        if (found?.Owner != Target)
        {
            Follow(found?.Owner);
        }

        Application.Current.Scene.UpdateLayout();
        Relayout(ref ring, found is null ? default : Fit(found.Lit));
        var counts = found is null ? [] : OwnBadges(found.Lit);
        if (!counts.SequenceEqual(badges))
        {
            Invalidate();
            badges = counts;
        }

        var isLooking = found is { HoldsBack: true } && Application.Current.Time < foundAt + TimeToLook;
        Redraw(ref dims, !isLooking);
        window.Active = found is null ? !guide.inProcess() : !isLooking;
    }

    protected override void ArrangeContent(SKRect inner)
    {
        var light = Opening;
        shutters[0].Arrange(inner with { Bottom = light.Top });
        shutters[1].Arrange(inner with { Top = light.Bottom });
        shutters[2].Arrange(light with { Left = inner.Left, Right = light.Left });
        shutters[3].Arrange(light with { Left = light.Right, Right = inner.Right });

        // The fingertip rests on the control's lower right, and the hand never leaves the window.
        var control = Target?.SceneBounds ?? default;
        var tip = new SKPoint(control.Right - Math.Min(44, control.Width / 4), control.Bottom - 36);
        var palm = SKRect.Create(tip.X - (HandSide * 0.39f), tip.Y, HandSide, HandSide);
        hand.Arrange(Within(palm, inner with { Bottom = inner.Bottom + (HandSide / 3) }));
        window.Arrange(PlaceWindow(SKRect.Inflate(inner, -Clearance, -Clearance), SKRect.Union(light, palm)));
        Invalidate();
    }

    protected override void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        foreach (var badge in badges)
        {
            using var count = new SKRoundRect(badge, Math.Min(badge.Width, badge.Height) / 2);
            canvas.ClipRoundRect(count, SKClipOperation.Difference, antialias: true);
        }

        using var hole = new SKRoundRect(ring.Edge, ring.Corner);
        canvas.Save();
        canvas.ClipRoundRect(hole, SKClipOperation.Difference);
        painter.Fill(Area, Theme.Well.Darker(0.4f).Faded(dims ? 0.55f : 0));
        canvas.Restore();
        painter.Outline(ring.Edge, Theme.Star, ring.Corner, Stroke);
        canvas.Restore();
    }

    private static SKRect Within(SKRect area, SKRect room) => SKRect.Create(
        Math.Max(room.Left, Math.Min(area.Left, room.Right - area.Width)),
        Math.Max(room.Top, Math.Min(area.Top, room.Bottom - area.Height)),
        area.Width,
        area.Height);

    private SKRect PlaceWindow(SKRect room, SKRect taken)
    {
        if (Target is null)
        {
            return room;
        }

        var size = window.Measure(room.Width);
        var (middle, level) = (taken.MidX - (size.Width / 2), taken.MidY - (size.Height / 2));
        SKPoint[] corners =
        [
            new(middle, taken.Bottom + Clearance),
            new(middle, taken.Top - Clearance - size.Height),
            new(taken.Right + Clearance, level),
            new(taken.Left - Clearance - size.Width, level),
        ];
        return corners
            .Select(corner => Within(SKRect.Create(corner, size), room with { Bottom = room.Bottom - Theme.Target }))
            .MinBy(place => SKRect.Intersect(place, taken) is var shared ? shared.Width * shared.Height : 0);
    }

    private void Follow(SceneObject? target)
    {
        Target = target;
        ring = default;
        foundAt = Application.Current.Time;
        hand.StopRoutines();
        hand.Active = target is not null;
        window.Active = false;
        InvalidateLayout();
        if (target is null)
        {
            return;
        }

        // Three taps and then rest, so that a waiting tutorial costs nothing.
        hand.Run(Tween.Over(2.1f, t => hand.Offset = new(0, 22 * MathF.Abs(MathF.Sin(t * 3 * MathF.PI)))));

        // The first letter in a field ends its step, and the rest of the word must still reach it.
        var input = Application.Current.Input;
        var isTyping = input.Focused is TextInput field && field.Parent == target.Parent;
        if (target is Control control && !isTyping && (control is TextInput || input.ShowsFocus))
        {
            control.Focus();
        }
    }
}
