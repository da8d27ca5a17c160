namespace Orbelle.Engine;

/// <summary>Routines that move a value over time. One that is stopped early jumps to its end value.</summary>
public static class Tween
{
    /// <summary>Calls <paramref name="apply"/> now and in every step, with a progress that goes from 0 to 1.</summary>
    public static IEnumerable<Wait> Over(float seconds, Action<float> apply, Func<float, float>? ease = null)
    {
        var steps = Wait.Seconds(seconds).Steps;
        try
        {
            for (var step = 0; step < steps; step++)
            {
                var time = (float)step / steps;
                apply(ease?.Invoke(time) ?? time);
                yield return Wait.Frame;
            }
        }
        finally
        {
            apply(1);
        }
    }

    /// <summary>Grows from <paramref name="from"/> to full size with a little overshoot.</summary>
    public static Routine Pop(this SceneObject target, float from = 0.6f, float seconds = 0.25f) =>
        target.Run(Over(seconds, t => target.Scale = float.Lerp(from, 1, t), Ease.Overshoot));

    /// <summary>So many jumps on the spot, each of which takes <paramref name="seconds"/>.</summary>
    public static IEnumerable<Wait> Hops(this SceneObject target, int times, float height, float seconds) =>
        Over(times * seconds, t => target.Offset = new(0, -4 * height * (t * times % 1) * (1 - (t * times % 1))));

    /// <summary>A shake of the head that dies down.</summary>
    public static Routine Shake(this SceneObject target, float distance = 18, float seconds = 0.4f) =>
        target.Run(Over(seconds, t => target.Offset = new(MathF.Sin(t * 6 * MathF.PI) * (1 - t) * distance, 0)));
}

/// <summary>Curves from time to progress, both from 0 to 1.</summary>
public static class Ease
{
    public static float In(float t) => t * t * t;

    public static float Out(float t) => 1 - In(1 - t);

    public static float InOut(float t) => t * t * (3 - (2 * t));

    public static float Overshoot(float t) => 1 - (2.7f * In(1 - t)) + (1.7f * (1 - t) * (1 - t));
}
