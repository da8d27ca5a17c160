using System.Collections.Concurrent;
using Topten.RichTextKit;

namespace Orbelle.Engine;

/// <summary>
/// The game's two faces. Letters that they lack, such as Arabic and emoji, come from the system's fonts.
/// </summary>
public static class Fonts
{
    static Fonts() => FontFallback.CharacterMatcher = new SystemFaces();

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

    /// <summary>Remembers the system's answers: each takes a millisecond, and a text asks at every word.</summary>
    private sealed class SystemFaces : ICharacterMatcher
    {
        private readonly ConcurrentDictionary<(string Family, int Weight, int Character), SKTypeface> found = [];

        public SKTypeface MatchCharacter(
            string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
            found.GetOrAdd(
                (familyName, weight, character),
                _ => SKFontManager.Default.MatchCharacter(familyName, weight, width, slant, bcp47, character));
    }
}
