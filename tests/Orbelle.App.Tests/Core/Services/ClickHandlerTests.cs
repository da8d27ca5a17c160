/*
 * Gives a plain row and a button a click handler through SetOnClick, then clicks at fixed points
 * and compares the objects handed to the handler.
 */
using Brisko;
using Orbelle.Testing;
using SkiaSharp;

namespace Orbelle.Tests;

public sealed class ClickHandlerTests
{
    [Fact]
    public void Any_object_answers_a_click_anywhere_on_it_and_says_which_it_is()
    {
        using var bare = new BareApplication();
        List<SceneObject> clicked = [];
        var card = bare.Application.Scene.Add(new Row
        {
            Width = 600,
            Height = 200,
            Anchor = Anchor.Centre,
            Padding = 40,
            Children = [new Label("Tap me", Theme.Body)],
        });
        card.SetOnClick(clicked.Add);
        // Passing null leaves the handler set before in place, as the clicks on the card below
        // show.
        card.SetOnClick(null);
        var key = bare.Application.Scene.Add(new Button { Side = 100, Anchor = Anchor.TopLeft });
        key.SetOnClick(clicked.Add);
        bare.Step();

        // The card spans 660 to 1260 by 440 to 640, so the second point hits only its padding; the
        // third lies on the key in the corner.
        foreach (var point in (SKPoint[])[new(960, 540), new(1250, 630), new(50, 50)])
        {
            bare.Application.Input.PointerDown(point);
            bare.Application.Input.PointerUp(point);
            bare.Step();
        }

        Assert.Equal([card, card, key], clicked);
    }
}
