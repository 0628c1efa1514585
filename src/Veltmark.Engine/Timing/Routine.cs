/*
 * Steps through an iterator of waits, one stretch of code per resume. Resume asks WaitIsOver about
 * the latest wait, and RunToNextWait then drives the top of a stack of iterators until one yields
 * a wait to pause on. Completion, an exception and an outside Stop all lead through Stop to
 * Unwind, which disposes what the stack still holds.
 */
namespace Veltmark.Engine.Timing;

/// <summary>A running sequence of steps and waits. It ends when its host's object is switched off.</summary>
public sealed class Routine : Operation
{
    private readonly Component host;
    private readonly Stack<IEnumerator<Wait>> nesting = [];
    private Wait wait;
    private double due;
    private int waitFrame;
    private bool running;

    internal Routine(Component host, IEnumerable<Wait> steps)
    {
        this.host = host;
        nesting.Push(steps.GetEnumerator());
    }

    private Clock Time => host.World.Time;

    /// <summary>
    /// Finishing first makes a repeated call return at once. Steps that stop their own routine are
    /// still inside MoveNext, so disposal is left to Resume, which unwinds once they have handed
    /// back control.
    /// </summary>
    public void Stop()
    {
        if (IsDone)
            return;

        Finish();
        host.Routines?.Remove(this);
        if (!running)
            Unwind();
    }

    /// <summary>Runs to the next wait, if the present one is over.</summary>
    internal void Resume(bool first = false)
    {
        try
        {
            running = true;
            if (first || WaitIsOver())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            host.World.Log.Failure(host, exception);
            Stop();
        }

        running = false;
        if (IsDone)
            Unwind();
    }

    /// <summary>
    /// The frame check comes first, so a condition is not called in the step that yielded it. A
    /// wait in game time also needs a Delta above 0, so it cannot end during a pause.
    /// </summary>
    private bool WaitIsOver() =>
        Time.Frame > waitFrame
        && wait.Subject switch
        {
            Func<bool> condition => condition(),
            Operation operation => operation.IsDone,
            _ when wait.IsReal => Time.ExactReal + Clock.Tolerance >= due,
            _ => Time.Delta > 0 && Time.Exact + Clock.Tolerance >= due,
        };

    private void RunToNextWait()
    {
        while (!IsDone && nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                nesting.Pop().Dispose();
            else if (steps.Current.Subject is IEnumerable<Wait> inner)
                nesting.Push(inner.GetEnumerator());
            else
            {
                (wait, waitFrame) = (steps.Current, Time.Frame);
                due = (wait.IsReal ? Time.ExactReal : Time.Exact) + wait.Duration;
                return;
            }
        }

        Stop();
    }

    private void Unwind()
    {
        while (nesting.TryPop(out var steps))
            steps.Dispose();
    }
}
