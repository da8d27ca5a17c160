namespace Orbelle.Engine;

/// <summary>
/// A named node of the scene with an active flag, a rectangle and behaviours. A plain one draws nothing and lays its
/// children over each other, later ones on top; widgets and layouts derive from it.
/// </summary>
public partial class SceneObject : RoutineHost
{
    private readonly List<SceneObject> children = [];
    private Behaviour[] behaviours = [];

    public string Name { get; set; } = "";

    public SceneObject? Parent { get; private set; }

    /// <summary>An inactive object, with all under it, is not drawn, laid out, stepped or pressed.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Parent?.InvalidateLayout();
                RefreshShown();
            }
        }
    } = true;

    /// <summary>Whether it is in the scene, and active like all above it.</summary>
    public bool IsShown { get; private protected set; }

    /// <summary>The children in drawing order. Setting them adds to those that a widget has of its own.</summary>
    public IReadOnlyList<SceneObject> Children
    {
        get => children;
        init
        {
            foreach (var child in value)
            {
                Add(child);
            }
        }
    }

    public IReadOnlyList<Behaviour> Behaviours
    {
        get => behaviours;
        init
        {
            foreach (var behaviour in value)
            {
                Attach(behaviour);
            }
        }
    }

    /// <summary>Adds a child on top, or at <paramref name="index"/>; one that has a parent is moved.</summary>
    public T Add<T>(T child, int index = int.MaxValue)
        where T : SceneObject
    {
        child.Parent?.children.Remove(child);
        child.Parent?.InvalidateLayout();
        children.Insert(Math.Min(index, children.Count), child);
        child.Parent = this;
        InvalidateLayout();
        child.RefreshShown();
        return child;
    }

    public T Attach<T>(T behaviour)
        where T : Behaviour
    {
        behaviours = [.. behaviours, behaviour];
        behaviour.Owner = this;
        behaviour.Refresh();
        return behaviour;
    }

    /// <summary>Takes this object out of the scene.</summary>
    public void Destroy()
    {
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
        RefreshShown();
        foreach (var behaviour in Subtree().SelectMany(item => item.behaviours).ToArray())
        {
            behaviour.Destroy();
        }
    }

    /// <summary>Destroys every child, the last first.</summary>
    public void Clear()
    {
        while (children.Count > 0)
        {
            children[^1].Destroy();
        }
    }

    /// <summary>This object's first behaviour of a type.</summary>
    public T? Get<T>()
        where T : class => behaviours.OfType<T>().FirstOrDefault();

    /// <summary>The nearest object or behaviour of a type, from this object upwards.</summary>
    public T? Enclosing<T>()
        where T : class => this as T ?? Get<T>() ?? Parent?.Enclosing<T>();

    public bool IsInside(SceneObject other) => this == other || Parent?.IsInside(other) == true;

    /// <summary>This object and all under it, in drawing order.</summary>
    public List<SceneObject> Subtree(bool shownOnly = false)
    {
        List<SceneObject> found = [];
        Collect(found, shownOnly);
        return found;
    }

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    /// <summary>For widgets: <see cref="IsShown"/> has changed. Game logic belongs in a behaviour.</summary>
    protected virtual void OnShownChanged()
    {
    }

    /// <summary>For widgets: called in every step while shown.</summary>
    protected virtual void OnStep()
    {
    }

    internal void Collect(List<SceneObject> found, bool shownOnly)
    {
        if (IsShown || !shownOnly)
        {
            found.Add(this);
            foreach (var child in children)
            {
                child.Collect(found, shownOnly);
            }
        }
    }

    internal void Advance(Application application)
    {
        // Index 0 is the object's own step, so that it is guarded like those of its behaviours.
        for (var i = 0; i <= behaviours.Length && IsShown; i++)
        {
            try
            {
                if (i == 0)
                {
                    ResumeRoutines();
                    OnStep();
                }
                else
                {
                    behaviours[i - 1].Advance();
                }
            }
            catch (Exception error)
            {
                application.Report(error);
            }
        }
    }

    // The whole subtree changes before anyone hears of it, so a hook may already use the widgets under it. Children
    // hear first: a list has reset itself by the time that its screen fills it.
    private void RefreshShown()
    {
        List<SceneObject> changed = [];
        MarkShown(changed);
        foreach (var item in changed)
        {
            if (!item.IsShown)
            {
                item.StopRoutines();
            }

            item.OnShownChanged();
            foreach (var behaviour in item.behaviours)
            {
                behaviour.Refresh();
            }
        }
    }

    private void MarkShown(List<SceneObject> changed)
    {
        var shown = Active && Parent is { IsShown: true };
        if (shown != IsShown)
        {
            IsShown = shown;
            foreach (var child in children)
            {
                child.MarkShown(changed);
            }

            changed.Add(this);
        }
    }
}
