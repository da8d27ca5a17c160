namespace Orbelle;

/// <summary>Scales the distance at which a press becomes a drag to the size of the window.</summary>
public sealed class DragThresholdFixer : Behaviour
{
    /// <summary>The distance in the scene's units.</summary>
    public float pixelDragThreshold { get; init; } = 5;

    protected override void OnCreated() =>
        Application.Current.Input.DragThreshold = (int)(pixelDragThreshold * Application.Current.Scene.PixelsPerUnit);
}
