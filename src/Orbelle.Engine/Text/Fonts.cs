using Topten.RichTextKit;

namespace Orbelle.Engine;

/// <summary>The game's two faces. Letters that they lack, such as Arabic and emoji, come from the system's fonts.</summary>
public static class Fonts
{
    public static SKTypeface Regular { get; } = Load("OpenSans-SemiBold.ttf");

    public static SKTypeface Bold { get; } = Load("OpenSans-ExtraBold.ttf");

    internal static FontMapper Mapper { get; } = new OwnFaces();

    private static SKTypeface Load(string file) =>
        SKTypeface.FromStream(typeof(Fonts).Assembly.GetManifestResourceStream(file));

    private sealed class OwnFaces : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
            style.FontWeight > 600 ? Bold : Regular;
    }
}
