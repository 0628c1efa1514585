using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Veltmark.Desktop.Hosting;

/// <summary>
/// Hands the C heap's free memory back to the system now and then. The driver compiles its shaders and stages its
/// uploads there, and the C library keeps what that freed for the next time, some 10 MiB in a battle.
/// </summary>
internal sealed class NativeHeap
{
    /// <summary>Often enough to follow a scene's loading, and far too seldom to cost a picture anything.</summary>
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);

    private long last = Stopwatch.GetTimestamp();
    private bool canTrim = OperatingSystem.IsLinux();

    /// <summary>Call after every picture.</summary>
    public void Follow()
    {
        if (!canTrim || Stopwatch.GetElapsedTime(last) < Interval)
            return;

        last = Stopwatch.GetTimestamp();
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than GNU's gives its memory back on its own.
            canTrim = false;
        }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
