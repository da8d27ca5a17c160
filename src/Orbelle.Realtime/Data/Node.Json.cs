/*
 * Converts between nodes and JSON text. Parse reads a whole text and checks its depth and keys,
 * while FromCanonical only wraps one, which ReadChildren later opens a level at a time. Append
 * goes the other way, writing a node and all below it into one builder, and Json keeps the result.
 * Arrays are held as children keyed by index, so Append has to tell from the keys which bracket to
 * write.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orbelle.Realtime;

public sealed partial class Node
{
    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true };

    /// <summary>The one JSON text of this value: equal values have equal texts.</summary>
    public string Json => json ??= Append(new StringBuilder()).ToString();

    /// <summary>Reads any JSON text; a comma after the last item is accepted.</summary>
    /// <exception cref="RealtimeException">It is not JSON, lies too deep, or holds a key that is not valid.</exception>
    public static Node Parse(string? json, int depth = Limits.Depth)
    {
        try
        {
            // A null is read as empty text, which is not JSON and so is refused. Members reads the
            // document as it is enumerated, so the tree must be complete before the document is
            // disposed.
            using var document = JsonDocument.Parse(json ?? "", Lenient);
            return Read(document.RootElement, depth);
        }
        catch (Exception e)
            when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            throw RealtimeException.Invalid("That is not in a form that can be stored.");
        }
    }

    /// <summary>Takes back, unchecked and unparsed, a text that <see cref="Json"/> gave.</summary>
    public static Node FromCanonical(string? json) => json is null or "null" ? Absent : new(json);

    /// <summary>
    /// Depth is the number of levels still allowed. With 1, {"a":1} passes, its value being read at
    /// 0, but {"a":{"b":1}} is refused when the value of b is read at -1. A number such as 1.0, or
    /// one too large for a long, is read as a double.
    /// </summary>
    private static Node Read(JsonElement element, int depth) => element.ValueKind switch
    {
        _ when depth < 0 => throw RealtimeException.Invalid("That is nested too deeply to be stored."),
        JsonValueKind.Object or JsonValueKind.Array => Of(Members(element)
            .Select(member => KeyValuePair.Create(Keys.Checked(member.Key), Read(member.Value, depth - 1)))),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var integer) ? (Node)integer : (Node)element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => Absent,
    };

    private static IEnumerable<(string Key, JsonElement Value)> Members(JsonElement element) =>
        element.ValueKind == JsonValueKind.Array
            ? element.EnumerateArray().Select((item, index) => (index.ToString(CultureInfo.InvariantCulture), item))
            : element.EnumerateObject().Select(property => (property.Name, property.Value));

    private ImmutableSortedDictionary<string, Node> ReadChildren()
    {
        if (Kind != NodeKind.Object)
        {
            return NoChildren;
        }

        // Each child just takes its raw text, so nothing below this level becomes a node yet.
        using var document = JsonDocument.Parse(Json);
        return Of(Members(document.RootElement)
            .Select(member => KeyValuePair.Create(member.Key, FromCanonical(member.Value.GetRawText())))).Children;
    }

    private StringBuilder Append(StringBuilder text)
    {
        if (json is not null)
        {
            return text.Append(json);
        }

        // Empty items leave holes in an array; it stays one while more than half of its places are taken.
        var isArray = Children.Keys
            .All(key => Keys.IsInteger(key, out var at) && at >= 0 && at < Children.Count * 2 - 1);
        // Keys 0, 2 and 4 make an array, since three children allow indexes below 5, and give
        // [a,null,b,null,c]. With 5 instead of 4 they make an object.
        var place = 0;
        text.Append(isArray ? '[' : '{');
        foreach (var (key, child) in Children)
        {
            // The test that ends the loop also counts the child's own place, so the keys must come
            // in rising order.
            while (isArray && place++ < int.Parse(key, CultureInfo.InvariantCulture))
            {
                text.Append("null,");
            }

            child.Append(isArray ? text : text.Append(Quote(key)).Append(':')).Append(',');
        }

        // This overwrites the comma after the last child; with no children it would overwrite the
        // opening bracket, so there must be at least one.
        text[^1] = isArray ? ']' : '}';
        return text;
    }

    private static string Quote(string text)
    {
        var quoted = new StringBuilder(text.Length + 2).Append('"');
        foreach (var rune in text.EnumerateRunes())
        {
            _ = rune.Value switch
            {
                '"' or '\\' => quoted.Append('\\').Append((char)rune.Value),
                < ' ' => quoted.Append(CultureInfo.InvariantCulture, $"\\u{rune.Value:x4}"),
                _ => quoted.Append(CultureInfo.InvariantCulture, $"{rune}"),
            };
        }

        return quoted.Append('"').ToString();
    }
}
