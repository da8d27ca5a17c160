namespace Orbelle.Engine;

/// <summary>What the pointer and the keyboard can get at.</summary>
public static class HitTesting
{
    /// <summary>The topmost control or blocking object at a point in <paramref name="item"/>'s coordinates.</summary>
    public static SceneObject? HitTest(this SceneObject item, SKPoint point)
    {
        var inside = item.Area.Contains(point);
        for (var i = item.Children.Count - 1; i >= 0 && (inside || !item.ClipsChildren); i--)
        {
            var child = item.Children[i];
            if (child.Active && child.ToParent.TryInvert(out var toChild)
                && child.HitTest(toChild.MapPoint(point)) is { } hit)
            {
                return hit;
            }
        }

        return inside && (item is Control || item.BlocksInput) ? item : null;
    }

    /// <summary>
    /// The shown objects that no blocking object covers, in drawing order. One scrolled out of view counts. The
    /// blocking objects within <paramref name="besides"/> are passed over, so that it sees what lies under itself.
    /// </summary>
    public static List<SceneObject> Uncovered(this Scene scene, SceneObject? besides = null)
    {
        List<SceneObject> open = [];
        foreach (var item in scene.Subtree(shownOnly: true))
        {
            if (item.BlocksInput && (besides is null || !item.IsInside(besides)))
            {
                var cover = item.SceneBounds;
                open.RemoveAll(under => !item.IsInside(under) && Covers(cover, under));
            }

            open.Add(item);
        }

        return open;
    }

    public static SKPoint Centre(this SKRect area) => new(area.MidX, area.MidY);

    private static bool Covers(SKRect cover, SceneObject item)
    {
        // What is scrolled out of view is as open as its list is.
        var view = (item.Enclosing<ScrollView>() ?? item).SceneBounds;
        var place = SKRect.Intersect(view, item.SceneBounds) is { Width: > 0, Height: > 0 } seen ? seen : view;
        var onScreen = SKRect.Intersect(place, Application.Current.Scene.Area);
        return onScreen.IsEmpty
            || (cover.Contains(onScreen.Centre())
                && onScreen.Width * onScreen.Height < (cover.Width + 1) * cover.Height);
    }
}
