namespace Orbelle.Engine;

/// <summary>
/// Plays a video file with its sound, whole and in proportion. It draws nothing while it is stopped, so a still picture
/// can lie under it, and it stops when it is hidden.
/// </summary>
public sealed class VideoPlayer : SceneObject
{
    private const int LongestSide = 960;
    private const int FramesPerRead = 8;
    private const int StepsPerFrame = Application.StepsPerSecond / VideoDecoder.FramesPerSecond;

    private readonly Queue<VideoFrame> frames = new();
    private string path = "";
    private SKSizeI size;
    private VideoDecoder? decoder;
    private AudioStream? sound;
    private SKImage? shown;
    private bool reading;
    private bool allRead;

    /// <summary>It stopped playing by itself: at its end, or because another video began.</summary>
    public Action? Halted { get; set; }

    public bool IsPrepared => path.Length > 0;

    public bool IsPlaying => sound is not null;

    /// <summary>How many frames it has shown since it last started from the beginning.</summary>
    public int Frame { get; private set; }

    /// <summary>The size at which a file plays; null when it is no video. It blocks.</summary>
    public static SKSizeI? Probe(Ffmpeg ffmpeg, string file) => ffmpeg.ReadStill(file, LongestSide)?.Size.ToSizeI();

    /// <summary>Takes a file, with the size that <see cref="Probe"/> found for it.</summary>
    public void Prepare(string file, SKSizeI frameSize)
    {
        Stop();
        (path, size) = (file, frameSize);
    }

    /// <summary>Goes on after a pause, or else starts from the beginning.</summary>
    public void Play()
    {
        if (IsPrepared && IsShown)
        {
            decoder ??= new VideoDecoder(Ffmpeg.Current, path, size);
            Application.Current.Mixer.Stream = sound = new AudioStream();
        }
    }

    public void Pause()
    {
        if (IsPlaying && Application.Current.Mixer.Stream == sound)
        {
            Application.Current.Mixer.Stream = null;
        }

        sound = null;
    }

    /// <summary>Stops, and forgets the file.</summary>
    public void Stop()
    {
        Rewind();
        path = "";
    }

    protected override void OnShownChanged() => Rewind();

    protected override void OnStep()
    {
        if (IsPlaying && Application.Current.Mixer.Stream != sound)
        {
            Pause();
            Halted?.Invoke();
        }

        if (sound is null || Application.Current.StepCount % StepsPerFrame != 0)
        {
            return;
        }

        if (!reading && !allRead && frames.Count <= FramesPerRead)
        {
            Application.Current.Watch(ReadAhead(decoder!));
        }

        if (frames.TryDequeue(out var next))
        {
            Frame++;
            Show(next.Image);
            sound.Write(next.Sound);
        }
        else if (allRead)
        {
            Rewind();
            Halted?.Invoke();
        }
    }

    protected override void Draw(Painter painter)
    {
        if (shown is not null)
        {
            var smooth = new SKSamplingOptions(SKFilterMode.Linear);
            painter.Canvas.DrawImage(shown, Area.AspectFit(size), smooth, painter.Brush(SKColors.White));
        }
    }

    private async Task ReadAhead(VideoDecoder source)
    {
        reading = true;
        var read = await Application.Current.Dispatcher.InBackground(() => source.Read(FramesPerRead));
        if (source != decoder)
        {
            read.ForEach(late => late.Image.Dispose());
            return;
        }

        read.ForEach(frames.Enqueue);
        (reading, allRead) = (false, read.Count < FramesPerRead);
    }

    private void Rewind()
    {
        Pause();
        decoder?.Dispose();
        (decoder, reading, allRead, Frame) = (null, false, false, 0);
        while (frames.TryDequeue(out var unseen))
        {
            unseen.Image.Dispose();
        }

        Show(null);
    }

    private void Show(SKImage? image)
    {
        shown?.Dispose();
        Redraw(ref shown, image);
    }
}
