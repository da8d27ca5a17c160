using System.ComponentModel;
using System.Diagnostics;

namespace Orbelle.Engine;

/// <summary>
/// The system's video decoder. A video comes from a stranger, so the decoder may open only that one file, and only as
/// a plain container: a playlist could name other files or addresses.
/// </summary>
public sealed class Ffmpeg
{
    /// <summary>No answer of the decoder takes this long unless it hangs.</summary>
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private static readonly string[] Confinement =
    [
        "-nostdin", "-loglevel", "quiet", "-protocol_whitelist", "file", "-format_whitelist", "mov,matroska,avi",
        "-max_pixels", "40000000",
    ];

    public static Ffmpeg Current => Application.Current.Local<Ffmpeg>();

    /// <summary>The program's path; null when it is not installed.</summary>
    public string? Program { get; set; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator)
        .Where(Path.IsPathRooted)
        .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg"))
        .FirstOrDefault(File.Exists);

    public bool IsInstalled => Program is not null;

    /// <summary>
    /// A picture from the video's first moments, standing the way it plays; null when the file is no video. It blocks.
    /// </summary>
    public Picture? ReadStill(string path, int longestSide)
    {
        var fit = $"min(1,{longestSide}/max(iw*sar,ih))";
        var filter = $"scale='max(1,iw*sar*{fit})':'max(1,ih*{fit})',setsar=1,thumbnail=3";
        if (Start(path, "-vf", filter, "-frames:v", "1", "-c:v", "png", "-f", "image2pipe") is not { } decoder)
        {
            return null;
        }

        using var png = new MemoryStream();
        using (new Timer(_ => End(decoder), null, Patience, Timeout.InfiniteTimeSpan))
        {
            decoder.StandardOutput.BaseStream.CopyTo(png);
        }

        End(decoder);
        decoder.Dispose();
        return png.Length == 0 ? null : Picture.Decode(png.ToArray());
    }

    /// <summary>
    /// The video's own streams, copied as they are into a container of its kind without the file's metadata: no place,
    /// date, camera or chapters, and no data tracks, which some cameras fill with their position. Null when the file is
    /// no video that this can copy. The copy is made in <paramref name="folder"/>, and removed. It blocks.
    /// </summary>
    public byte[]? WithoutMetadata(string path, string folder)
    {
        if (Program is null || ContainerOf(path) is not { } container)
        {
            return null;
        }

        var copy = Path.Combine(Directory.CreateDirectory(folder).FullName, $"{Guid.NewGuid():N}.copy");
        try
        {
            string[] arguments =
            [
                .. Confinement, "-i", "file:" + Path.GetFullPath(path), "-map", "0:V", "-map", "0:a?", "-c", "copy",
                "-map_metadata", "-1", "-map_chapters", "-1", "-fflags", "+bitexact", "-f", container, "file:" + copy,
            ];
            using var copier = Process.Start(new ProcessStartInfo(Program, arguments) { CreateNoWindow = true });
            if (copier is null || !copier.WaitForExit(Patience))
            {
                End(copier);
                return null;
            }

            return copier.ExitCode == 0 && File.Exists(copy) ? File.ReadAllBytes(copy) : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
        finally
        {
            File.Delete(copy);
        }
    }

    internal static void End(Process? decoder)
    {
        try
        {
            decoder?.Kill();
        }
        catch (Exception error) when (error is InvalidOperationException or Win32Exception)
        {
            // It has ended by itself.
        }
    }

    /// <summary>The container that a file's first bytes name, as the copy's format; null for any other.</summary>
    private static string? ContainerOf(string path)
    {
        var head = new byte[64];
        using (var file = File.OpenRead(path))
        {
            Array.Resize(ref head, file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false));
        }

        var bytes = head.AsSpan();
        return bytes.Length < 12 ? null
            : bytes[4..].StartsWith("ftypqt"u8) ? "mov"
            : bytes[4..].StartsWith("ftyp"u8) ? "mp4"
            : bytes.StartsWith((byte[])[0x1A, 0x45, 0xDF, 0xA3]) ? bytes.IndexOf("webm"u8) >= 0 ? "webm" : "matroska"
            : bytes.StartsWith("RIFF"u8) && bytes[8..].StartsWith("AVI "u8) ? "avi"
            : null;
    }

    /// <summary>Starts decoding to the process's standard output; null when the program cannot be run.</summary>
    internal Process? Start(string path, params string[] output)
    {
        try
        {
            string[] arguments = [.. Confinement, "-i", "file:" + Path.GetFullPath(path), .. output, "pipe:1"];
            return Program is null
                ? null
                : Process.Start(new ProcessStartInfo(Program, arguments)
                {
                    RedirectStandardOutput = true,
                    CreateNoWindow = true,
                });
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
