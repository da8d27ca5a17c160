using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orbelle.Engine;

/// <summary>One picture of a video, and the sound that lasts until the next.</summary>
internal sealed record VideoFrame(SKImage Image, float[] Sound);

/// <summary>One pass through a video. The decoders wait while nobody reads, which is all that a pause is.</summary>
internal sealed class VideoDecoder(Ffmpeg ffmpeg, string path, SKSizeI size) : IDisposable
{
    public const int FramesPerSecond = 30;

    private readonly Process? pictures = ffmpeg.Start(
        path, "-vf", $"fps={FramesPerSecond},scale={size.Width}:{size.Height}", "-pix_fmt", "bgra", "-f", "rawvideo");

    private readonly Process? sound = ffmpeg.Start(
        path, "-af", "aresample=async=1:first_pts=0", "-ac", "1", "-ar", $"{AudioClip.SampleRate}", "-f", "f32le");

    private readonly Lock reading = new();
    private bool disposed;

    /// <summary>The next frames; fewer than asked at the end of the video. It blocks.</summary>
    public List<VideoFrame> Read(int count)
    {
        List<VideoFrame> frames = [];
        using var watchdog = new Timer(_ => End(), null, Ffmpeg.Patience, Timeout.InfiniteTimeSpan);
        lock (reading)
        {
            while (!disposed && frames.Count < count && ReadImage() is { } image)
            {
                // Where the video has no sound, or no more, the samples stay silent.
                var samples = new float[AudioClip.SampleRate / FramesPerSecond];
                Fill(sound, MemoryMarshal.AsBytes(samples.AsSpan()));
                frames.Add(new(image, samples));
            }
        }

        return frames;
    }

    public void Dispose()
    {
        // Ending the decoders first lets go of a read that is waiting for them.
        End();
        lock (reading)
        {
            disposed = true;
            foreach (var decoder in new[] { pictures, sound })
            {
                decoder?.StandardOutput.Dispose();
                decoder?.Dispose();
            }
        }
    }

    private static bool Fill(Process? decoder, Span<byte> bytes) =>
        decoder?.StandardOutput.BaseStream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length;

    private SKImage? ReadImage()
    {
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        if (!Fill(pictures, bitmap.GetPixelSpan()))
        {
            return null;
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private void End()
    {
        Ffmpeg.End(pictures);
        Ffmpeg.End(sound);
    }
}
