using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbelle.Server;

/// <summary>The records that stand as JSON in the tables beside the tree.</summary>
[JsonSerializable(typeof(LogEntry))]
[JsonSerializable(typeof(StoredAccount))]
[JsonSerializable(typeof(Grant))]
internal sealed partial class StoredJson : JsonSerializerContext
{
    public static StoredJson Relaxed { get; } =
        new(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
}
