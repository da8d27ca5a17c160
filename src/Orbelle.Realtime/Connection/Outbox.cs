using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Orbelle.Realtime;

/// <summary>
/// One account's unanswered writes, mirrored in a file of one write a line, which is emptied whenever all are
/// answered. A line that outlives its answer does no harm: the server knows the writes that it has seen.
/// </summary>
internal sealed class Outbox(string? folder, string owner)
{
    private readonly string? file =
        folder is null ? null : Path.Combine(folder, $"{Uri.EscapeDataString(owner)}.jsonl");
    private readonly string stream = RandomNumberGenerator.GetHexString(16);
    private long made;
    private int unanswered;

    /// <summary>The writes that an earlier run, or an earlier sign-in, left behind.</summary>
    public List<Write> Load()
    {
        List<Write> writes = [];
        TryFile(path => writes.AddRange(File.ReadLines(path).Select(Parse).OfType<Write>()));
        unanswered = writes.Count;
        return writes;
    }

    public Write Add(Patch[] patches)
    {
        var write = new Write(owner, stream, ++made, patches);
        unanswered++;
        TryFile(path =>
        {
            Directory.CreateDirectory(folder!);

            // The line break goes first, so that a line cut short by a crash cannot spoil the next.
            File.AppendAllBytes(path, Encoding.UTF8.GetBytes("\n" + JsonSerializer.Serialize(write, Protocol.Json)));
        });
        return write;
    }

    public void Answered()
    {
        if (--unanswered == 0)
        {
            TryFile(File.Delete);
        }
    }

    private static Write? Parse(string line)
    {
        try
        {
            return line == "" ? null : JsonSerializer.Deserialize<Write>(line, Protocol.Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void TryFile(Action<string> use)
    {
        try
        {
            if (file is not null)
            {
                use(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the file the writes still wait in memory and go out from there.
        }
    }
}
