namespace Orbelle.Engine;

/// <summary>
/// Something that runs routines: a scene object or a behaviour. They end when it is hidden; one started while it is
/// hidden pauses at its first wait until it is shown.
/// </summary>
public abstract class RoutineHost
{
    private List<Routine>? routines;

    /// <summary>Starts a routine, which runs at once up to its first wait.</summary>
    public Routine Run(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps);
        (routines ??= []).Add(routine);
        routine.Resume();
        return routine;
    }

    public Routine After(double seconds, Action action)
    {
        return Run(Later());

        IEnumerable<Wait> Later()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopRoutines()
    {
        foreach (var routine in routines?.ToArray() ?? [])
        {
            routine.Stop();
        }
    }

    private protected void ResumeRoutines()
    {
        if (routines is not { Count: > 0 })
        {
            return;
        }

        for (var i = 0; i < routines.Count; i++)
        {
            routines[i].Resume();
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
