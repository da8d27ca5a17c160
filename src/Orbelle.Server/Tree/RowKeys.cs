using System.Globalization;
using System.Text;

namespace Orbelle.Server;

/// <summary>
/// Spells paths and indexed values as texts that the database sorts as queries do. Each key follows a control
/// character, which no key holds, so a node's rows are one range: from its own key to that key and <see cref="End"/>.
/// </summary>
internal static class RowKeys
{
    public const char End = '\x03';

    /// <summary>Sorts after every rank, which begins with the digit of its kind.</summary>
    public const char PastRanks = '~';

    private const char IntegerMark = '\x01';
    private const char TextMark = '\x02';
    private const char EscapeMark = '\x04';
    private const ulong SignBit = 1UL << 63;

    public static string Of(TreePath path)
    {
        var steps = new string[path.Length];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = Step(path[i]);
        }

        return string.Concat(steps);
    }

    public static string Step(string key) =>
        Keys.IsInteger(key, out var number) ? $"{IntegerMark}{(ulong)number ^ SignBit:x16}" : TextMark + key;

    /// <summary>Reads back a run of steps.</summary>
    public static TreePath PathOf(ReadOnlySpan<char> steps)
    {
        List<string> keys = [];
        while (!steps.IsEmpty)
        {
            var length = steps[1..].IndexOfAny(IntegerMark, TextMark) is >= 0 and var next ? next : steps.Length - 1;
            var key = steps.Slice(1, length);
            keys.Add(steps[0] == TextMark
                ? key.ToString()
                : ((long)(ulong.Parse(key, NumberStyles.HexNumber) ^ SignBit)).ToString(CultureInfo.InvariantCulture));
            steps = steps[(length + 1)..];
        }

        return TreePath.Of([.. keys]);
    }

    /// <summary>What the entries of one index begin with; each goes on with a rank and a child's step.</summary>
    public static string Index(TreePath parent, string field) => $"{Of(parent)}{End}{field}{End}";

    public static string Rank(Node value)
    {
        var rank = new StringBuilder().Append((int)value.Kind);
        if (value.Number is { } number)
        {
            var bits = BitConverter.DoubleToUInt64Bits(number);
            rank.Append($"{(number < 0 ? ~bits : bits | SignBit):x16}");
        }

        foreach (var letter in value.Text ?? "")
        {
            _ = letter <= EscapeMark ? rank.Append(EscapeMark).Append((int)letter) : rank.Append(letter);
        }

        return rank.ToString();
    }
}
