using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Orbelle.Engine;

/// <summary>
/// The reading half of <see cref="RecordJson"/>. It forgives what a database tree does to JSON: nulls and empty lists
/// vanish, a list with gaps comes back as an object, and a number may stand where a text was declared.
/// </summary>
internal static class RecordReader
{
    /// <summary>The value as the given type, or null when it cannot be one.</summary>
    /// <param name="initial">What the constructor put there; a nested record is filled rather than replaced.</param>
    public static object? Read(JsonElement json, Type type, object? initial)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        var isObject = json.ValueKind == JsonValueKind.Object;
        var isBranch = isObject || json.ValueKind == JsonValueKind.Array;
        return type switch
        {
            _ when json.ValueKind == JsonValueKind.Null => null,
            _ when Type.GetTypeCode(type) != TypeCode.Object => isBranch ? null : ReadPlain(json, type),
            { IsArray: true } => isBranch ? ReadArray(json, type, initial as Array) : null,
            _ when type.IsAssignableTo(typeof(IList)) => isBranch ? ReadList(json, type) : null,
            _ when type.IsAssignableTo(typeof(IDictionary)) => isObject ? ReadMap(json, type) : null,
            _ => isObject ? Fill(json, initial ?? Activator.CreateInstance(type)!) : null,
        };
    }

    private static object Fill(JsonElement json, object record)
    {
        foreach (var field in RecordFields.Of(record.GetType()))
        {
            if (json.TryGetProperty(field.Name, out var stored)
                && Read(stored, field.FieldType, field.GetValue(record)) is { } value)
            {
                field.SetValue(record, value);
            }
        }

        return record;
    }

    private static object? ReadPlain(JsonElement json, Type type)
    {
        var text = json.ValueKind == JsonValueKind.String ? json.GetString() : json.GetRawText();
        if (type == typeof(string))
        {
            return text;
        }

        if (type == typeof(bool))
        {
            return bool.TryParse(text, out var flag) ? flag : null;
        }

        var culture = CultureInfo.InvariantCulture;
        if (!double.TryParse(text, NumberStyles.Float, culture, out var number) || !double.IsFinite(number))
        {
            return null;
        }

        return Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => Enum.ToObject(type, (int)number),
            TypeCode.Int32 => (int)number,
            TypeCode.Int64 => long.TryParse(text, culture, out var exact) ? exact : (long)number,
            TypeCode.Single when float.IsFinite((float)number) => (float)number,
            TypeCode.Double => number,
            _ => null,
        };
    }

    /// <summary>An array never comes back shorter than its constructor made it: code indexes its fixed slots.</summary>
    private static Array ReadArray(JsonElement json, Type type, Array? initial)
    {
        var items = Items(json).Select(item => Read(item, type.GetElementType()!, null)).ToList();
        var array = Array.CreateInstanceFromArrayType(type, Math.Max(items.Count, initial?.Length ?? 0));
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(items[i], i);
        }

        return array;
    }

    private static IList ReadList(JsonElement json, Type type)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in Items(json))
        {
            if (Read(item, type.GenericTypeArguments[0], null) is { } value)
            {
                list.Add(value);
            }
        }

        return list;
    }

    private static IDictionary ReadMap(JsonElement json, Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var entry in json.EnumerateObject())
        {
            if (Read(entry.Value, type.GenericTypeArguments[1], null) is { } value)
            {
                map[entry.Name] = value;
            }
        }

        return map;
    }

    private static IEnumerable<JsonElement> Items(JsonElement json) =>
        json.ValueKind == JsonValueKind.Array ? json.EnumerateArray() : ItemsByKey(json);

    private static IEnumerable<JsonElement> ItemsByKey(JsonElement json) => json.EnumerateObject()
        .OrderBy(entry => int.TryParse(entry.Name, CultureInfo.InvariantCulture, out var index) ? index : int.MaxValue)
        .Select(entry => entry.Value);
}
