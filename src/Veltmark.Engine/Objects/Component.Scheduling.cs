namespace Veltmark.Engine.Objects;

// Delayed calls are keyed by method: pass a method group if the call is to be tested or cancelled.
public abstract partial class Component
{
    internal List<DelayedCall>? Calls { get; set; }
    internal List<Routine>? Routines { get; set; }

    /// <summary>Calls a method after some game time, also while switched off. Calls stack.</summary>
    public void After(float seconds, Action method) => Schedule(method, seconds, null);

    /// <summary>Calls a method again and again: after <paramref name="first"/> seconds, or else one interval.</summary>
    public void Every(float seconds, Action method, float? first = null) => Schedule(method, first ?? seconds, seconds);

    public bool IsPending(Action method)
    {
        for (var i = 0; i < Calls?.Count; i++)
        {
            if (Calls[i].Method == method)
                return true;
        }

        return false;
    }

    /// <summary>Drops every pending call and repetition of a method.</summary>
    public void Cancel(Action method) => CancelCalls(method);

    public void CancelAll() => CancelCalls(null);

    /// <summary>Runs a routine at once, up to its first wait.</summary>
    public Routine Run(IEnumerable<Wait> steps) => World.Routines.Start(this, steps);

    public void StopRoutines()
    {
        while (Routines is [.., var last])
            last.Stop();
    }

    private void Schedule(Action method, float delay, float? interval)
    {
        if (!IsGone && !Object.IsTemplate)
            World.DelayedCalls.Add(this, method, delay, interval);
    }

    private void CancelCalls(Action? method)
    {
        for (var i = (Calls?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (method is not null && Calls![i].Method != method)
                continue;

            // A cancelled call waits in the timetable until it is due: it lets go of its owner now, so that a scene
            // that has been left is not kept alive by a call that was meant for minutes later.
            var call = Calls![i];
            (call.Cancelled, call.Owner, call.Method) = (true, null!, null!);
            Calls.RemoveAt(i);
        }
    }
}
