namespace Orbelle.Desktop;

/// <summary>Deals out real time as steps: exactly 60 a second, however long each frame takes.</summary>
internal sealed class StepClock(TimeProvider time)
{
    /// <summary>After a longer stall, such as a closed lid, the rest is dropped: no child loses a game to it.</summary>
    public const int MostAtOnce = Application.StepsPerSecond / 4;

    private readonly long start = time.GetTimestamp();
    private long dealt;

    private double Seconds => time.GetElapsedTime(start).TotalSeconds;

    /// <summary>How long it is until so many more steps are due.</summary>
    public TimeSpan Until(int steps) =>
        TimeSpan.FromSeconds(Math.Max(0, ((double)(dealt + steps) / Application.StepsPerSecond) - Seconds));

    /// <summary>How many steps have fallen due since the last call.</summary>
    public int TakeSteps()
    {
        var before = dealt;
        dealt = (long)(Seconds * Application.StepsPerSecond);
        return (int)Math.Min(dealt - before, MostAtOnce);
    }
}
