using System.Diagnostics;

namespace Veltmark.Dev.Benchmarks;

/// <summary>The time of one step of a whole battle, without a window: two armies fighting at the same density.</summary>
internal sealed class BattleBenchmark : Benchmark
{
    private const float SettleSeconds = 3;
    private const int Steps = 900;

    /// <summary>Long enough for the runtime to have optimised the code of a step, even on a busy machine.</summary>
    private const float WarmUpSeconds = 20;

    public override IEnumerable<Measurement> Measure()
    {
        // The first battle of a process runs on code that the runtime has not yet optimised, which no player's
        // minute of battle does: it is played and not counted.
        using (var warmUp = new Battlefield(200))
            warmUp.Game.Run(WarmUpSeconds);
        return Battle(200).Concat(Battle(800));
    }

    private static IEnumerable<Measurement> Battle(int units)
    {
        using var field = new Battlefield(units);
        field.Game.Run(SettleSeconds);
        var times = new double[Steps];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Steps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            field.Game.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        yield return new($"battle-{units}-mean", times.Average(), "ms");
        yield return new($"battle-{units}-p99", times[(int)(Steps * 0.99)], "ms");
        yield return new($"battle-{units}-allocated", allocated / 1024.0 / Steps, "KiB a step");
        yield return new(
            $"battle-{units}-standing",
            Battlefield.Standing(field.Players) + Battlefield.Standing(field.Enemies),
            "units"
        );
    }
}
