/*
 * Turns a value and what it holds into JSON tokens on a writer that the caller creates and
 * disposes. Write picks the form by runtime type, and the map, list and record helpers call it
 * back for their children, so nesting is recursion. Record keys and their order come from
 * RecordFields, which RecordReader also uses, so both halves agree on what is stored.
 */
using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orbelle.Engine;

/// <summary>The writing half of <see cref="RecordJson"/>.</summary>
internal static class RecordWriter
{
    // The text never lands in a web page, so "+" and "÷" may stand as they are.
    public static JsonWriterOptions Compact => new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The fixed line break keeps indented text the same on every platform.
    /// </summary>
    public static JsonWriterOptions Indented => Compact with { Indented = true, NewLine = "\n" };

    public static void Write(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int or long or short or byte or Enum:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            // JSON has no infinity; 0 is what the records use for "unset".
            case float number:
                json.WriteNumberValue(float.IsFinite(number) ? number : 0);
                break;
            case double number:
                json.WriteNumberValue(double.IsFinite(number) ? number : 0);
                break;
            // Must stand before IEnumerable, which a dictionary also is; strings are caught above
            // for the same reason.
            case IDictionary map:
                WriteMap(json, map);
                break;
            case IEnumerable items:
                WriteList(json, items);
                break;
            default:
                WriteRecord(json, value);
                break;
        }
    }

    private static void WriteMap(Utf8JsonWriter json, IDictionary map)
    {
        json.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            // A key that is not a string fails this cast.
            json.WritePropertyName((string)entry.Key);
            Write(json, entry.Value);
        }

        json.WriteEndObject();
    }

    private static void WriteList(Utf8JsonWriter json, IEnumerable items)
    {
        json.WriteStartArray();
        foreach (var item in items)
        {
            // A null item is written as null, so later items keep their index.
            Write(json, item);
        }

        json.WriteEndArray();
    }

    private static void WriteRecord(Utf8JsonWriter json, object record)
    {
        json.WriteStartObject();
        foreach (var field in RecordFields.Of(record.GetType()))
        {
            json.WritePropertyName(field.Name);
            Write(json, field.GetValue(record) ?? EmptyOf(field.FieldType));
        }

        json.WriteEndObject();
    }

    /// <summary>
    /// Goes by the field's declared type, as a null has none of its own. Arrays are IList too and
    /// become []; a null dictionary stays null.
    /// </summary>
    private static object? EmptyOf(Type type) =>
        type == typeof(string) ? "" : type.IsAssignableTo(typeof(IList)) ? Array.Empty<object>() : null;
}
