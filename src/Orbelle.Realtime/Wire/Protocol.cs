using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbelle.Realtime;

/// <summary>The addresses, method names and JSON form that client and server share.</summary>
public static class Protocol
{
    public const string HubPath = "realtime";
    public const string FilesPath = "files";
    public const string Send = "Send";
    public const string Deliver = "Deliver";

    /// <summary>
    /// How far, in microseconds, a push key may run ahead of the server's clock and still be followed: room for a
    /// device's clock to drift between two deliveries, and for servers whose clocks are in step. A key further ahead
    /// would stand after the keys that others make in the meantime, and hide them from a listener on the last entry.
    /// </summary>
    public const long StampLead = 100_000;

    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(8);

    /// <summary>How long either side hears nothing before it takes the other for gone.</summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(20);

    public static JsonSerializerOptions Json { get; } = new(WireJson.Default.Options)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static long Microseconds(this TimeProvider clock) => Microseconds(clock.GetUtcNow());

    /// <summary>How the push keys of a moment begin.</summary>
    public static string KeyPrefix(long stamp) => $"k{stamp:x14}";

    /// <summary>Whether a key sorts after every push key that a client can have made by now.</summary>
    public static bool IsAhead(string key, DateTimeOffset now) =>
        Keys.Compare(key, KeyPrefix(Microseconds(now) + (2 * StampLead))) > 0;

    private static long Microseconds(DateTimeOffset moment) =>
        (moment - DateTimeOffset.UnixEpoch).Ticks / TimeSpan.TicksPerMicrosecond;
}

[JsonSourceGenerationOptions(
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault, Converters = [typeof(NodeConverter)])]
[JsonSerializable(typeof(Request))]
[JsonSerializable(typeof(Delivery))]
[JsonSerializable(typeof(Login))]
[JsonSerializable(typeof(JsonElement))]
internal sealed partial class WireJson : JsonSerializerContext;

/// <summary>Carries a node inside a string, where the absent value stays apart from no value.</summary>
internal sealed class NodeConverter : JsonConverter<Node>
{
    public override Node Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Node.Parse(reader.GetString());

    public override void Write(Utf8JsonWriter writer, Node value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Json);
}
