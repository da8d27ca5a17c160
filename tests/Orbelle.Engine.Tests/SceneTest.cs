/*
 * Gives engine tests a scene without a window, and short ways to step it, send input and draw it.
 * Exceptions that the application reports are gathered in Faults, and disposing fails the test if
 * any are left. A test that provokes faults must therefore clear them before it ends.
 */
using Orbelle.Testing;

namespace Orbelle.Engine.Tests;

/// <summary>An empty scene of 1920×1080 pixels, so that a pixel is a unit.</summary>
public abstract class SceneTest : IDisposable
{
    protected static readonly TextStyle Plain = new(40, SKColors.White);

    private readonly BareApplication bare = new();

    protected SceneTest() => bare.Application.Faulted += Faults.Add;

    protected List<Exception> Faults { get; } = [];

    protected Scene Scene => bare.Application.Scene;

    protected InputRouter Input => bare.Application.Input;

    protected FakePlatform Platform => bare.Platform;

    public void Dispose()
    {
        bare.Dispose();
        GC.SuppressFinalize(this);
        // Comes last, so that faults raised while closing count too and a failure cannot skip the
        // clean-up.
        Assert.Empty(Faults);
    }

    protected void Step(int steps = 1) => bare.Step(steps);

    protected void Press(params Key[] keys) => Array.ForEach(keys, key => Input.KeyDown(new(key)));

    protected void Click(SceneObject item)
    {
        // A step lays out the scene first, or a new item would have no place to click yet.
        Step();
        Drag(item.SceneBounds.Centre(), default);
    }

    protected void Drag(SKPoint from, SKPoint by)
    {
        Input.PointerDown(from);
        Input.PointerMoved(from + by);
        Input.PointerUp(from + by);
    }

    protected SKBitmap Render()
    {
        var bitmap = new SKBitmap(Scene.PixelSize.Width, Scene.PixelSize.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Drawing covers only what is marked as changed, so everything is marked to fill the new
        // bitmap. This uses up the marks, so a partial redraw under test must be drawn before this
        // is called. The caller disposes the bitmap.
        Scene.DamageAll();
        Scene.Draw(canvas);
        return bitmap;
    }
}
