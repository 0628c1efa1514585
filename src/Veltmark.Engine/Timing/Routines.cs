/*
 * Starts routines and carries them on. Start runs the steps to their first wait before it returns;
 * each later Resume continues those whose wait is over and then drops the finished ones.
 */
namespace Veltmark.Engine.Timing;

/// <summary>The world's running routines, resumed in the order they were started.</summary>
internal sealed class Routines(World world)
{
    private readonly List<Routine> running = [];

    public int Count => running.Count;

    public Routine Start(Component host, IEnumerable<Wait> steps)
    {
        var routine = new Routine(host, steps);
        if (!host.Exists() || !host.Object.IsActive)
        {
            world.Log.Info($"{host} is switched off, so its routine does not start.");
            routine.Stop();
            return routine;
        }

        running.Add(routine);
        (host.Routines ??= []).Add(routine);
        routine.Resume(first: true);
        return routine;
    }

    public void Resume()
    {
        // Goes by index because steps may start routines, which append to the list during the
        // pass; their own first wait holds those until a later step.
        for (var i = 0; i < running.Count; i++)
        {
            if (!running[i].IsDone)
                running[i].Resume();
        }

        running.RemoveAll(static routine => routine.IsDone);
    }
}
