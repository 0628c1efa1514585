using System.Runtime.InteropServices;

namespace Veltmark.Engine.Objects;

/// <summary>Creates, starts, steps and removes the world's components, in a stable order.</summary>
internal sealed class Lifecycle(World world)
{
    private readonly StepList frame = new(Hooks.OnFrame);
    private readonly StepList lateFrame = new(Hooks.OnLateFrame);
    private readonly StepList physicsStep = new(Hooks.OnPhysicsStep);
    private readonly Stack<List<Component>> spareBatches = [];
    private readonly List<object> doomed = [];
    private List<Component> waiting = [];
    private int lastId = 1000;
    private (int Rank, int Place)[] ranked = [];
    private Component[] sorting = [];

    public int NextId() => ++lastId;

    public List<Component> BeginBatch() => spareBatches.Count > 0 ? spareBatches.Pop() : [];

    /// <summary>Creates and enables the components that have just become active together.</summary>
    public void Wake(List<Component> batch)
    {
        SortStably(batch, static component => component.Type.CreatePriority);
        foreach (var component in batch)
            component.Create();
        EndBatch(batch);
    }

    public void EndBatch(List<Component> batch)
    {
        batch.Clear();
        spareBatches.Push(batch);
    }

    /// <summary>Takes on a component that has begun to run.</summary>
    public void Enlist(Component component)
    {
        if (component.IsStarted)
            AddToStepLists(component);
        else if (component.Type.Has(Hooks.OnStart | Hooks.OnFrame | Hooks.OnLateFrame | Hooks.OnPhysicsStep))
            waiting.Add(component);
    }

    public void StartPending()
    {
        while (waiting.Count > 0)
        {
            var batch = waiting;
            waiting = BeginBatch();
            SortStably(batch, static component => component.Type.StartPriority);
            foreach (var component in batch)
            {
                if (component.IsStarted || !component.IsRunning)
                    continue;

                component.IsStarted = true;
                component.Raise(Hooks.OnStart);
                AddToStepLists(component);
            }

            EndBatch(batch);
        }
    }

    public void RunPhysicsStep() => Run(physicsStep);

    public void RunFrame() => Run(frame);

    public void RunLateFrame() => Run(lateFrame);

    public void Doom(SceneObject target) => doomed.Add(target);

    public void Doom(Component target) => doomed.Add(target);

    public void RemoveDestroyed()
    {
        for (var i = 0; i < doomed.Count; i++)
        {
            if (doomed[i] is SceneObject target)
                target.Remove(Cause.Destroyed);
            else if (doomed[i] is Component component)
                component.Object.Remove(component);
        }

        doomed.Clear();
        world.Scene.ForgetRemovedRoots();
    }

    /// <summary>
    /// Orders a batch by priority, keeping the order of equals. An army spawned at once wakes thousands of components
    /// in one batch, so this sorts by rank and place rather than shifting one at a time.
    /// </summary>
    private void SortStably(List<Component> batch, Func<Component, int> priority)
    {
        var sorted = true;
        for (var i = 1; i < batch.Count && sorted; i++)
            sorted = priority(batch[i - 1]) <= priority(batch[i]);
        if (sorted)
            return;

        if (ranked.Length < batch.Count)
            ranked = new (int, int)[Math.Max(batch.Count, ranked.Length * 2)];
        if (sorting.Length < batch.Count)
            sorting = new Component[Math.Max(batch.Count, sorting.Length * 2)];
        for (var i = 0; i < batch.Count; i++)
        {
            ranked[i] = (priority(batch[i]), i);
            sorting[i] = batch[i];
        }

        Array.Sort(ranked, 0, batch.Count);
        for (var i = 0; i < batch.Count; i++)
            batch[i] = sorting[ranked[i].Place];
        Array.Clear(sorting, 0, batch.Count);
    }

    private void Run(StepList steps)
    {
        StartPending();
        steps.Run();
    }

    private void AddToStepLists(Component component)
    {
        frame.Offer(component);
        lateFrame.Offer(component);
        physicsStep.Offer(component);
    }

    /// <summary>The started components that override one step. Those that have stopped drop out as it runs.</summary>
    private sealed class StepList(Hooks step)
    {
        /// <summary>How many components ahead of the one running are fetched: enough for the fetch to have come in.</summary>
        private const int Ahead = 24;

        private readonly List<Component> members = [];

        /// <summary>The places of those found stopped in the present run, in order.</summary>
        private readonly List<int> stopped = [];

        public void Offer(Component component)
        {
            if (!component.Type.Has(step) || (component.Listed & step) != 0)
                return;

            component.Listed |= step;
            members.Add(component);
        }

        // A step only adds to the list, past the places it runs over, so those places stay as they were until it
        // ends, also in the array that an addition may have outgrown.
        public void Run()
        {
            var listed = CollectionsMarshal.AsSpan(members);
            try
            {
                for (var i = 0; i < listed.Length; i++)
                {
                    // A big battle steps tens of thousands of components, each somewhere else on the heap. A reference
                    // points at the object's type, and the switches that the loop reads come after the component's
                    // references, on the next line of memory more often than not: both lines are asked for.
                    if (i + Ahead < listed.Length)
                        Fetch.Ahead(listed[i + Ahead]);
                    var component = listed[i];
                    if (!component.IsRunning)
                    {
                        component.Listed &= ~step;
                        stopped.Add(i);
                        continue;
                    }

                    component.Raise(step);
                }
            }
            finally
            {
                if (stopped.Count > 0)
                    DropStopped(listed.Length);
            }
        }

        /// <summary>
        /// Closes the gaps of those that stopped, a run of the rest at a time: in most steps of a battle some have
        /// stopped early in the list, and moving each of the thousands after them on its own cost the loop more than
        /// their steps.
        /// </summary>
        private void DropStopped(int count)
        {
            var all = CollectionsMarshal.AsSpan(members);
            var kept = stopped[0];
            for (var s = 0; s < stopped.Count; s++)
            {
                var (from, to) = (stopped[s] + 1, s + 1 < stopped.Count ? stopped[s + 1] : count);
                all[from..to].CopyTo(all[kept..]);
                kept += to - from;
            }

            stopped.Clear();
            members.RemoveRange(kept, count - kept);
        }
    }
}
