using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Orbelle.Engine;

/// <summary>
/// The JSON form of records: public fields in declaration order under their own names, enumerations as integers, the
/// same text in every culture. Lists, arrays, dictionaries with text keys and plain values are handled too.
/// </summary>
public static class RecordJson
{
    /// <summary>An absent text or list is written as an empty one, an absent record as null.</summary>
    public static string Write(object? record, bool indented = false)
    {
        var text = new ArrayBufferWriter<byte>(1024);
        using (var json = new Utf8JsonWriter(text, indented ? RecordWriter.Indented : RecordWriter.Compact))
        {
            RecordWriter.Write(json, record);
        }

        return Encoding.UTF8.GetString(text.WrittenSpan);
    }

    /// <summary>
    /// Fills a new record. Unknown keys are ignored; a key that is missing, null or of no use to its field leaves
    /// the constructor's value.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, or not the JSON of a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) =>
        TryRead<T>(json, out var record) ? record : throw new JsonException($"The text is no {typeof(T).Name}.");

    /// <summary>Like <see cref="Read"/>, but answers false for text that is empty, null or unreadable.</summary>
    public static bool TryRead<T>(string? json, [NotNullWhen(true)] out T? record)
    {
        record = default;
        if (string.IsNullOrEmpty(json))
        {
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true });
            if (RecordReader.Read(document.RootElement, typeof(T), null) is not T read)
            {
                return false;
            }

            record = read;
            return true;
        }
        // Broken Unicode in the text surfaces as one of the last two.
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }
}
