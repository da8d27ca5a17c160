using System.Buffers;
using System.Globalization;
using System.Text;

namespace Orbelle.Realtime;

/// <summary>The names of children: which are allowed, how they sort, and how any text becomes one.</summary>
public static class Keys
{
    private const string EscapedEmpty = "%";

    /// <summary>Integers first, in numeric order; then texts, by code point.</summary>
    public static readonly IComparer<string> Order = Comparer<string>.Create(Compare);

    public static bool IsValid(string? key)
    {
        var bytes = 0;
        for (var rest = key.AsSpan(); !rest.IsEmpty;)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var length) != OperationStatus.Done
                || rune.Value == '/' || Rune.IsControl(rune))
            {
                return false;
            }

            bytes += rune.Utf8SequenceLength;
            rest = rest[length..];
        }

        return bytes is > 0 and <= Limits.KeyBytes;
    }

    /// <summary>Turns a player's text into one key. Ordinary text stays as it is.</summary>
    public static string Escape(string text) => text.Length == 0
        ? EscapedEmpty
        : string.Concat(text.EnumerateRunes().Select(rune => rune.Value is '/' or '%' or '$' || Rune.IsControl(rune)
            ? Uri.EscapeDataString(rune.ToString())
            : rune.ToString()));

    /// <summary>Gives back the text that <see cref="Escape"/> was given.</summary>
    public static string Unescape(string key) => key == EscapedEmpty ? "" : Uri.UnescapeDataString(key);

    /// <summary>Whether the key is an integer in its one plain spelling: "7" and "-7", but not "07" or "+7".</summary>
    public static bool IsInteger(string key, out long number)
    {
        number = 0;
        return key is "0" or [>= '1' and <= '9', ..] or ['-', >= '1' and <= '9', ..]
            && char.IsAsciiDigit(key[^1])
            && long.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
    }

    public static int Compare(string a, string b) => (IsInteger(a, out var x), IsInteger(b, out var y)) switch
    {
        (true, true) => x.CompareTo(y),
        (true, false) => -1,
        (false, true) => 1,
        _ => CompareText(a, b),
    };

    /// <summary>Code point order, which is the order of the UTF-8 bytes in the server's indexes.</summary>
    public static int CompareText(string a, string b)
    {
        var same = a.AsSpan().CommonPrefixLength(b);
        return same == a.Length || same == b.Length ? a.Length - b.Length : Weight(a[same]) - Weight(b[same]);

        static int Weight(char c) => char.IsSurrogate(c) ? c + 0x10000 : c;
    }

    internal static string Checked(string? key) => IsValid(key)
        ? key!
        : throw RealtimeException.Invalid("A name is empty, too long or holds a character that cannot be stored.");
}
