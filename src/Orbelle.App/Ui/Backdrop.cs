/*
 * Fills the area through the base class, then paints four faint signs over it. Each sign is a
 * prepared picture with a position given as fractions of the area, so the signs follow its size.
 */
namespace Orbelle;

/// <summary>The night blue behind every screen, with faint signs at its edges. It blocks what lies under it.</summary>
public class Backdrop : Panel
{
    private const float SignSize = 300;

    public Backdrop()
    {
        Colour = Theme.Background;
        BlocksInput = true;
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        foreach (var (sign, x, y) in Application.Current.Local<Signs>().All)
        {
            // The fractions mark a sign's centre: at a width of 1920, 0.055 gives 105.6, less 150
            // is -44.4, so the picture starts beyond the left edge.
            var corner = new SKPoint((Area.Width * x) - (SignSize / 2), (Area.Height * y) - (SignSize / 2));
            painter.Draw(sign, SKRect.Create(corner, sign.Size));
        }
    }

    private sealed class Signs
    {
        public (Picture Sign, float X, float Y)[] All { get; } =
        [
            (Sign("7", -12), 0.055f, 0.40f),
            (Sign("÷", 8), 0.135f, 0.77f),
            (Sign("+", 14), 0.945f, 0.30f),
            (Sign("3", -8), 0.88f, 0.77f),
        ];

        private static Picture Sign(string text, float degrees) => Picture.Drawn(new(SignSize, SignSize), canvas =>
        {
            using var font = new SKFont(Fonts.Bold, 270);
            using var paint = new SKPaint { Color = Theme.Text.Faded(0.045f), IsAntialias = true };
            // Turns about the picture's middle, and before the text, since a rotation affects only
            // later drawing.
            canvas.RotateDegrees(degrees, SignSize / 2, SignSize / 2);
            canvas.DrawText(text, SignSize / 2, SignSize * 0.82f, SKTextAlign.Center, font, paint);
        });
    }
}
