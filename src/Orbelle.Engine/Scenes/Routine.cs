/*
 * Runs nested iterators as a stack whose top is the innermost call. The host calls Resume at the
 * start and then in its steps; once the wait is over, the top iterator runs on to its next wait,
 * which sets the step and condition for going on. Finishing, failing and stopping all end in Stop,
 * which unwinds the stack.
 */
namespace Orbelle.Engine;

/// <summary>A running iterator of <see cref="Wait"/>s. Stopping it runs its <c>finally</c> blocks.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> calls = new();
    private readonly Application application = Application.Current;
    private Func<bool>? condition;
    private long resumeAt;
    private bool resuming;

    internal Routine(IEnumerable<Wait> steps) => calls.Push(steps.GetEnumerator());

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;

        // A routine that stops itself is unwound when it next yields.
        while (!resuming && calls.TryPop(out var call))
        {
            // Innermost first; the guard lets the outer iterators unwind even if one throws.
            application.Guard(call.Dispose);
        }
    }

    internal void Resume()
    {
        if (!IsRunning || application.StepCount < resumeAt)
        {
            return;
        }

        resuming = true;
        try
        {
            // No condition counts as met; a false one is asked again at the next resume.
            if (condition?.Invoke() != false)
            {
                RunToNextWait();
            }
        }
        catch (Exception error)
        {
            IsRunning = false;
            application.Report(error);
        }

        resuming = false;
        if (!IsRunning || calls.Count == 0)
        {
            Stop();
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning && calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
            {
                // The caller beneath goes on within the same step.
                calls.Pop().Dispose();
            }
            else if (call.Current.Inner is { } inner)
            {
                calls.Push(inner.GetEnumerator());
            }
            else
            {
                condition = call.Current.Condition;
                // At least one step, so a routine started while the host resumes its list can't
                // run twice in that step.
                resumeAt = application.StepCount + Math.Max(1, call.Current.Steps);
                return;
            }
        }
    }
}
