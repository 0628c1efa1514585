using System.Diagnostics;

namespace Veltmark.Desktop.Hosting;

/// <summary>
/// Whether a frame's steps run while its picture is being filled, or before the picture is sent. Beside the picture
/// they cost no time where the driver's own threads fill it, as a software driver's do while the game's thread waits
/// for them; but the picture then shows the world as it was before them, and what they change shows a frame later.
/// So only steps long enough to be worth that frame run beside it, as in a big battle; short ones run first, and
/// their own picture shows them.
/// </summary>
internal sealed class FrameOrder
{
    /// <summary>Steps that take longer than this a frame, on the whole, go beside the picture.</summary>
    private const double BesideFrom = 2;

    /// <summary>They come back before it under this, so that the order does not change from one frame to the next.</summary>
    private const double BeforeUnder = 1;

    /// <summary>The share of the running mean that each frame's steps make.</summary>
    private const double Weight = 0.1;

    private double meanMilliseconds;

    public bool StepsBeside { get; private set; }

    /// <summary>Runs a frame's steps, and takes note of how long they took.</summary>
    public void Run(Action steps)
    {
        var start = Stopwatch.GetTimestamp();
        steps();
        meanMilliseconds += Weight * (Stopwatch.GetElapsedTime(start).TotalMilliseconds - meanMilliseconds);
        if (StepsBeside ? meanMilliseconds < BeforeUnder : meanMilliseconds >= BesideFrom)
            StepsBeside = !StepsBeside;
    }
}
