namespace Orbelle.Engine.Tests;

public sealed class PictureTests
{
    [Fact]
    public void A_raster_in_use_outlives_many_that_are_shown_once()
    {
        var renders = new Dictionary<int, int>();
        var picture = Picture.Drawn(new(10, 10), canvas =>
        {
            var side = (int)canvas.DeviceClipBounds.Width;
            renders[side] = renders.GetValueOrDefault(side) + 1;
        });

        // One card stays at rest while another grows through many sizes, as in a flip.
        for (var side = 20; side < 60; side++)
        {
            picture.Raster(new(10, 10));
            picture.Raster(new(side, side));
        }

        Assert.Equal(1, renders[10]);
    }
}
