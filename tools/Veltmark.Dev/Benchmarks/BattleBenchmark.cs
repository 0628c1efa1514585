using System.Diagnostics;
using System.Runtime;

namespace Veltmark.Dev.Benchmarks;

/// <summary>The time of one step of a whole battle, without a window: two armies fighting at the same density.</summary>
internal sealed class BattleBenchmark : Benchmark
{
    private const float SettleSeconds = 3;
    private const int Steps = 900;

    /// <summary>A warm-up battle lasts as long as the measured part of a measured one, and a little more.</summary>
    private const float WarmUpBattleSeconds = 20;

    /// <summary>How often the warm-up asks the runtime how much it has compiled.</summary>
    private const float WarmUpRoundSeconds = 5;

    /// <summary>Fewer methods than this compiled in a round of battle, and the runtime has done its work.</summary>
    private const int SettledCompilations = 20;

    /// <summary>A bound on the warm-up, in case the runtime never settles.</summary>
    private const int MostWarmUpBattles = 12;

    public override IEnumerable<Measurement> Measure()
    {
        WarmUp();
        return Battle(200).Concat(Battle(800));
    }

    /// <summary>
    /// A process's first battles run on code that the runtime is still optimising, which no player's minute of
    /// battle does: the runtime recompiles a step's methods, and profiles them on the way, for a minute of battle or
    /// more. So battles are played and not counted until a round of battle leaves it almost nothing to compile.
    /// </summary>
    internal static void WarmUp()
    {
        for (var battle = 0; battle < MostWarmUpBattles; battle++)
        {
            using var warmUp = new Battlefield(200);
            for (var played = 0f; played < WarmUpBattleSeconds; played += WarmUpRoundSeconds)
            {
                var compiled = JitInfo.GetCompiledMethodCount();
                warmUp.Game.Run(WarmUpRoundSeconds);
                if (JitInfo.GetCompiledMethodCount() - compiled < SettledCompilations && played > 0)
                    return;
            }
        }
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
