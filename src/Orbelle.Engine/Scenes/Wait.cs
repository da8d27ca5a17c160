namespace Orbelle.Engine;

/// <summary>What a routine yields: the reason it pauses. It resumes in the first step after the wait is over.</summary>
public readonly record struct Wait
{
    public static Wait Frame => default;

    internal int Steps { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal IEnumerable<Wait>? Inner { get; private init; }

    // The small allowance keeps a float such as 0.1 from costing a step more than it says.
    public static Wait Seconds(double seconds) =>
        new() { Steps = (int)Math.Ceiling((seconds * Application.StepsPerSecond) - 0.001) };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs another routine, such as a <see cref="Tween"/>, to its end.</summary>
    public static Wait For(IEnumerable<Wait> routine) => new() { Inner = routine };
}
