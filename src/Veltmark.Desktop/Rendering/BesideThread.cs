using System.Runtime.ExceptionServices;

namespace Veltmark.Desktop.Rendering;

/// <summary>
/// Runs one piece of the game's thread's work at a time on a thread of its own, while the game's thread goes on with
/// something else, until <see cref="Join"/>. Work that has not begun by then is run by the game's thread itself, so a
/// worker that a busy machine keeps waiting never holds the picture up. The thread ends after a while without work, and
/// is started again when there is some.
/// </summary>
internal sealed class BesideThread
{
    /// <summary>How long the thread waits for its next work before it ends.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private const int Waiting = 0;
    private const int Taken = 1;

    private readonly Lock gate = new();
    private readonly SemaphoreSlim started = new(0);
    private readonly SemaphoreSlim finished = new(0);
    private Action? work;
    private ExceptionDispatchInfo? failure;
    private int state = Taken;
    private bool isRunning;

    /// <summary>Begins a piece of work. The one before it must have been joined.</summary>
    public void Start(Action next)
    {
        lock (gate)
        {
            (work, failure, state) = (next, null, Waiting);
            started.Release();
            if (isRunning)
                return;

            isRunning = true;
            new Thread(Run) { IsBackground = true, Name = "Gathering" }.Start();
        }
    }

    /// <summary>Waits for the work to end, and gives what it threw, if anything, to be thrown where it is joined.</summary>
    public ExceptionDispatchInfo? Join()
    {
        if (Interlocked.CompareExchange(ref state, Taken, Waiting) == Waiting)
            Do();
        else
            finished.Wait();
        return failure;
    }

    private void Run()
    {
        while (true)
        {
            if (!started.Wait(Patience))
            {
                lock (gate)
                {
                    if (started.CurrentCount == 0)
                    {
                        isRunning = false;
                        return;
                    }
                }

                continue;
            }

            if (Interlocked.CompareExchange(ref state, Taken, Waiting) != Waiting)
                continue;

            Do();
            finished.Release();
        }
    }

    private void Do()
    {
        try
        {
            work!();
        }
        catch (Exception exception)
        {
            failure = ExceptionDispatchInfo.Capture(exception);
        }
    }
}
