namespace Orbelle.Engine;

/// <summary>
/// Logic attached to a scene object. It is live while it is <see cref="Enabled"/> and its object is shown. An
/// exception in any of its hooks is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : RoutineHost
{
    private bool created;
    private bool started;

    /// <summary>The object that carries this behaviour, set when it is attached.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public bool IsLive { get; private set; }

    /// <summary>Once, when it first becomes live, before <see cref="OnEnabled"/>.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Each time it becomes live, inside the call that showed it.</summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, just before its first step.</summary>
    protected virtual void OnStarted()
    {
    }

    /// <summary>Every <see cref="Application.StepSeconds"/> while it is live.</summary>
    protected virtual void OnStep()
    {
    }

    /// <summary>Each time it stops being live, after its routines were stopped.</summary>
    protected virtual void OnDisabled()
    {
    }

    /// <summary>When its object leaves the scene, as all do when the application closes, if it was ever live.</summary>
    protected virtual void OnDestroyed()
    {
    }

    internal void Refresh()
    {
        var live = Enabled && Owner is { IsShown: true };
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        if (!live)
        {
            StopRoutines();
        }
        else if (!created)
        {
            created = true;
            Application.Current.Guard(OnCreated);
        }

        if (IsLive == live)
        {
            Application.Current.Guard(live ? OnEnabled : OnDisabled);
        }
    }

    internal void Advance()
    {
        if (IsLive && !started)
        {
            started = true;
            OnStarted();
        }

        if (IsLive)
        {
            ResumeRoutines();
        }

        if (IsLive)
        {
            OnStep();
        }
    }

    internal void Destroy()
    {
        if (created)
        {
            created = started = false;
            Application.Current.Guard(OnDestroyed);
        }
    }
}
