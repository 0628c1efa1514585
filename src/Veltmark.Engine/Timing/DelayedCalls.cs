namespace Veltmark.Engine.Timing;

/// <summary>One scheduled call. It is pending while its owner's list holds it.</summary>
internal sealed class DelayedCall
{
    public Component Owner = null!;
    public Action Method = null!;
    public double Due;
    public float? Interval;
    public bool Cancelled;
}

/// <summary>The world's timetable of delayed calls, ordered by time and then by when they were made.</summary>
internal sealed class DelayedCalls(World world)
{
    private readonly PriorityQueue<DelayedCall, (long Due, long Order)> timetable = new();
    private readonly List<DelayedCall> fresh = [];
    private readonly Stack<DelayedCall> spare = [];
    private int freshFrame;
    private long order;

    /// <summary>How many calls wait for their time, those cancelled and not yet reached among them.</summary>
    public int Count => timetable.Count + fresh.Count;

    public void Add(Component owner, Action method, float delay, float? interval)
    {
        var call = spare.Count > 0 ? spare.Pop() : new();
        (call.Owner, call.Method, call.Interval, call.Cancelled) = (owner, method, interval, false);
        call.Due = world.Time.Exact + Math.Max(0, delay);
        (owner.Calls ??= []).Add(call);
        Hold(call);
    }

    public void RunDue()
    {
        AdmitEarlierCalls();
        if (world.Time.Delta == 0)
            return;

        while (timetable.TryPeek(out var call, out _) && call.Due <= world.Time.Exact + Clock.Tolerance)
            Run(timetable.Dequeue());
    }

    private void Run(DelayedCall call)
    {
        if (!call.Cancelled)
        {
            // A single call is no longer pending while it runs; a repetition is, so that it can cancel itself.
            if (call.Interval is null)
                call.Owner.Calls!.Remove(call);
            Invoke(call);
        }

        if (call is { Cancelled: false, Interval: { } interval })
        {
            call.Due = Math.Max(call.Due + interval, world.Time.Exact);
            Hold(call);
            return;
        }

        (call.Owner, call.Method) = (null!, null!);
        spare.Push(call);
    }

    private void Invoke(DelayedCall call)
    {
        // The method may cancel its own call, which lets go of the owner.
        var owner = call.Owner;
        try
        {
            call.Method();
        }
        catch (Exception exception)
        {
            world.Log.Failure(owner, exception);
        }
    }

    /// <summary>Keeps a call out of the timetable until the next step, however short its delay.</summary>
    private void Hold(DelayedCall call)
    {
        AdmitEarlierCalls();
        fresh.Add(call);
    }

    private void AdmitEarlierCalls()
    {
        if (freshFrame == world.Time.Frame)
            return;

        freshFrame = world.Time.Frame;
        foreach (var call in fresh)
            timetable.Enqueue(call, ((long)Math.Round(call.Due / Clock.Tolerance), order++));
        fresh.Clear();
    }
}
