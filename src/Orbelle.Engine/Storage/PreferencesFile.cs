using System.Buffers;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Orbelle.Engine;

/// <summary>
/// The preferences on disk, one JSON object a line. The first line holds everything and is replaced atomically; each
/// further line is one save (null deletes a key) and counts only once its line feed is there.
/// </summary>
internal sealed class PreferencesFile : IDisposable
{
    private const byte LineFeed = (byte)'\n';

    /// <summary>How many superseded entries the file may carry before it is written afresh.</summary>
    private const int MostStaleEntries = 4000;

    private readonly Dictionary<string, string> values;
    private readonly string path;
    private readonly FileStream claim;
    private FileStream? tail;
    private int entries;
    private bool mustRewrite = true;

    /// <summary>Claims the folder and fills <paramref name="values"/>, the store that later saves draw on.</summary>
    public PreferencesFile(string folder, Dictionary<string, string> values, ILogger log)
    {
        this.values = values;
        path = Path.Combine(Directory.CreateDirectory(folder).FullName, "preferences.jsonl");
        claim = File.Open(Path.ChangeExtension(path, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        if (File.Exists(path) && !Load(File.ReadAllBytes(path)))
        {
            var aside = path + ".damaged";
            File.Copy(path, aside, overwrite: true);
            log.LogWarning("The preferences were damaged. What could be read is kept; the file is now {Path}", aside);
            Rewrite();
        }
    }

    public void RewriteOnNextSave() => mustRewrite = true;

    public void Save(IReadOnlyCollection<string> changedKeys)
    {
        if (mustRewrite || entries - values.Count > MostStaleEntries)
        {
            Rewrite();
            return;
        }

        tail ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        tail.Write(Line(changedKeys));
        entries += changedKeys.Count;
    }

    public void Dispose()
    {
        tail?.Dispose();
        claim.Dispose();
    }

    private void Rewrite()
    {
        tail?.Dispose();
        tail = null;
        AtomicFile.Write(path, Line(values.Keys));
        entries = values.Count;
        mustRewrite = false;
    }

    private ReadOnlySpan<byte> Line(IEnumerable<string> keys)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line, RecordWriter.Compact))
        {
            json.WriteStartObject();
            foreach (var key in keys)
            {
                json.WriteString(key, values.GetValueOrDefault(key));
            }

            json.WriteEndObject();
        }

        line.Write([LineFeed]);
        return line.WrittenSpan;
    }

    /// <summary>Applies every whole line; false when the file is damaged rather than merely cut short.</summary>
    private bool Load(ReadOnlySpan<byte> content)
    {
        var intact = content.Contains(LineFeed);
        for (int end; (end = content.IndexOf(LineFeed)) >= 0; content = content[(end + 1)..])
        {
            intact &= Apply(content[..end]);
        }

        // A save that a kill interrupted must not become the start of the next line.
        mustRewrite = !content.IsEmpty;
        return intact;
    }

    private bool Apply(ReadOnlySpan<byte> line)
    {
        try
        {
            var json = new Utf8JsonReader(line);
            json.Read();
            while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
            {
                var key = json.GetString()!;
                json.Read();
                entries++;
                if (json.GetString() is { } value)
                {
                    values[key] = value;
                }
                else
                {
                    values.Remove(key);
                }
            }

            return json.TokenType == JsonTokenType.EndObject && !json.Read();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return false;
        }
    }
}
