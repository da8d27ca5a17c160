namespace Brisko;

/// <summary>Runs actions and routines on the frame loop for code that has no scene object of its own.</summary>
public interface ICoroutineExecuter
{
    /// <summary>Queues an action, from any thread, for the next step.</summary>
    void ExecuteOnUpdate(Action? action);

    /// <summary>Queues an action, from any thread, that runs some seconds after the next step.</summary>
    void ExecuteOnUpdate(Action? action, float delay);

    /// <summary>Starts a routine now. Main thread only.</summary>
    Routine Execute(IEnumerable<Wait> routine);

    void RemoveCoroutine(Routine? routine);
}
