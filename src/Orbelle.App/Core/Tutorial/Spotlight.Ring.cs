namespace Orbelle;

// The ring follows the shape of what it lights and stands off it as far as the room around allows, so that it never
// covers a neighbouring control or the count on its corner. The lit control's own counts are drawn over the ring.
public sealed partial class Spotlight
{
    /// <summary>How far the middle of the ring stands off the lit control where there is room.</summary>
    private const float Rim = 14;

    /// <summary>What the ring leaves free between itself and any other control or count.</summary>
    private const float Room = 3;

    /// <summary>The middle of the ring around <paramref name="lit"/>, and its corner radius.</summary>
    private (SKRect Edge, float Corner) Fit(SceneObject lit)
    {
        var bounds = lit.SceneBounds;
        var corner = Corner(bounds, lit switch
        {
            Control control => control.Radius,
            Panel panel => panel.Radius,
            _ => Theme.Radius,
        });

        // Every shape here is a rectangle grown by its corner radius, and rings about one share its core, so the
        // room between two shapes is the gap between their cores less their radii.
        var core = SKRect.Inflate(bounds, -corner, -corner);
        var rim = Rim;
        foreach (var other in Application.Current.Scene.Uncovered(besides: this))
        {
            if (IsControlOrCount(other) && !other.IsInside(lit) && !lit.IsInside(other) && !other.IsInside(this)
                && Seen(other) is { Width: > 0, Height: > 0 } shape && !shape.Contains(bounds))
            {
                var radius = Corner(shape, (other as Control)?.Radius ?? ((Panel)other).Radius);
                var room = Gap(core, SKRect.Inflate(shape, -radius, -radius)) - radius - corner;
                rim = Math.Min(rim, room - Room - (Stroke / 2));
            }
        }

        // Where even a ring on the control's own edge would touch a neighbour, it is drawn just inside that edge.
        rim = Math.Max(rim, -Stroke / 2);
        return (SKRect.Inflate(bounds, rim, rim), Math.Max(0, corner + rim));
    }

    // A list is a place rather than a control: the rows in it count.
    private static bool IsControlOrCount(SceneObject item) => item is Badge or (Control and not ScrollView);

    /// <summary>The part of an object that its list, if it is in one, does not scroll out of view.</summary>
    private static SKRect Seen(SceneObject item) => item.Parent?.Enclosing<ScrollView>() is { } list
        ? SKRect.Intersect(item.SceneBounds, list.SceneBounds)
        : item.SceneBounds;

    private static SKRect[] OwnBadges(SceneObject lit) =>
        [.. lit.Subtree(shownOnly: true).OfType<Badge>().Select(badge => badge.SceneBounds)];

    /// <summary>The radius that a shape is drawn with: at most half its shorter side.</summary>
    private static float Corner(SKRect shape, float radius) =>
        Math.Max(0, Math.Min(radius, Math.Min(shape.Width, shape.Height) / 2));

    private static float Gap(SKRect one, SKRect other)
    {
        var across = Math.Max(0, Math.Max(other.Left - one.Right, one.Left - other.Right));
        var down = Math.Max(0, Math.Max(other.Top - one.Bottom, one.Top - other.Bottom));
        return MathF.Sqrt((across * across) + (down * down));
    }
}
