namespace Orbelle;

/// <summary>
/// The time for which a screen or a recycled row shows one thing. When it ends, its listeners are detached and the
/// answers still on their way are dropped; the next begins at once.
/// </summary>
public sealed class Tenure
{
    private readonly List<IDisposable> listeners = [];
    private int number;

    /// <summary>A callback that does nothing once this tenure has ended.</summary>
    public Action<T> Guard<T>(Action<T> answered)
    {
        var asked = number;
        return answer =>
        {
            if (asked == number)
            {
                answered(answer);
            }
        };
    }

    public Action Guard(Action answered)
    {
        var guarded = Guard<bool>(_ => answered());
        return () => guarded(true);
    }

    public void Hold(IDisposable listener) => listeners.Add(listener);

    public void End()
    {
        number++;
        listeners.ForEach(listener => listener.Dispose());
        listeners.Clear();
    }
}
