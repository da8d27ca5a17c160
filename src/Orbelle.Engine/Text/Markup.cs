using System.Globalization;
using System.Text.RegularExpressions;

namespace Orbelle.Engine;

/// <summary>
/// Splits text into spans: by the tags of the game's own texts, or at the web addresses in a player's.
/// </summary>
public static partial class Markup
{
    /// <summary>
    /// Reads &lt;b&gt;, &lt;size=N&gt; and &lt;color=#RRGGBB&gt; (or a colour's name), which nest. The rest is text.
    /// </summary>
    public static List<TextSpan> Parse(string text, float size)
    {
        List<TextSpan> spans = [];
        Stack<TextSpan> open = new([new TextSpan("")]);
        var at = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            var outer = open.Peek();
            spans.Add(outer with { Text = text[at..tag.Index] });
            at = tag.Index + tag.Length;
            if (tag.Value[1] != '/')
            {
                open.Push(tag.Value[1] switch
                {
                    'b' => outer with { Bold = true },
                    's' => outer with { Scale = float.Parse(tag.Groups[1].Value, CultureInfo.InvariantCulture) / size },
                    _ => outer with { Colour = Colour(tag.Groups[2].Value) ?? outer.Colour },
                });
            }
            else if (open.Count > 1)
            {
                open.Pop();
            }
        }

        spans.Add(open.Peek() with { Text = text[at..] });
        return spans;
    }

    /// <summary>Marks the http and https addresses in a text and leaves all of it as typed.</summary>
    public static List<TextSpan> FindLinks(string text) =>
        [.. Link().Split(text).Select((part, index) => new TextSpan(part, IsLink: index % 2 == 1))];

    /// <summary>An address as it is shown: a long one loses its end, but never any of its host.</summary>
    public static string ShortenLink(string address)
    {
        const int Longest = 40;
        var path = address.IndexOf('/', address.IndexOf("//", StringComparison.Ordinal) + 2);
        var kept = Math.Max(Longest, path + 1);
        return path < 0 || address.Length <= kept ? address : address[..kept] + "…";
    }

    private static SKColor? Colour(string name) => SKColor.TryParse(name, out var colour) ? colour
        : System.Drawing.Color.FromName(name) is { IsKnownColor: true } known ? new SKColor((uint)known.ToArgb())
        : null;

    [GeneratedRegex(@"<(?:b|size=([1-9][0-9]{0,2})|color=(#?\w+)|/(?:b|size|color))>")]
    private static partial Regex Tag();

    [GeneratedRegex("""(\bhttps?://[^\s<>"]*[^\s<>".,;:!?)'])""", RegexOptions.IgnoreCase)]
    private static partial Regex Link();
}
