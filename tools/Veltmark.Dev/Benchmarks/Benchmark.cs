using System.Diagnostics;

namespace Veltmark.Dev.Benchmarks;

public readonly record struct Measurement(string Name, double Value, string Unit);

/// <summary>Something that "./dev bench" measures. Every subclass is found and run.</summary>
public abstract class Benchmark
{
    public abstract IEnumerable<Measurement> Measure();

    /// <summary>The milliseconds that each of so many runs took, shortest first.</summary>
    protected static double[] Time(int runs, Action action)
    {
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times;
    }

    /// <summary>Repeats an action for long enough that the runtime has optimised it.</summary>
    protected static void WarmUp(Action action)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 1; )
            action();
    }

    /// <summary>The bytes that one run allocates, on average.</summary>
    protected static double Allocation(int runs, Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }
}
