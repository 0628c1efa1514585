using System.Diagnostics;

namespace Veltmark.Dev.Benchmarks;

/// <summary>
/// Battles far larger than a campaign's, to show whether the step's cost a unit stays flat as armies grow, and how
/// long spawning an army takes. Each figure is the median of several runs, one after another in one process.
/// </summary>
internal sealed class ArmyBenchmark : Benchmark
{
    private const int RunsEach = 3;

    /// <summary>
    /// The spawns of the smallest army that follow each battle of the largest, whose median a large spawn's cost a
    /// unit is measured against. A spawn of 200 takes some 15 to 60 ms, as the collector's youngest generation fills
    /// once, twice or three times on the way, so it takes many to hold still; they are cheap, and taken beside the
    /// large spawns they are timed in the same minutes of a shared machine, on a heap that a large field has just
    /// left, as those are.
    /// </summary>
    private const int SmallestSpawnsAfterEach = 7;
    private const float SettleSeconds = 3;
    private const int Steps = 240;
    private const int Smallest = 200;
    private static readonly int[] Sizes = [1600, 3200];

    public override IEnumerable<Measurement> Measure()
    {
        BattleBenchmark.WarmUp();
        var smallest = Median(Runs(Smallest).Select(run => run.Mean));
        foreach (var units in Sizes)
        {
            var smallestSpawns = new List<double>();
            var runs = Runs(units, units == Sizes[^1] ? smallestSpawns : null);
            var mean = Median(runs.Select(run => run.Mean));
            yield return new($"battle-{units}-mean", mean, "ms");
            yield return new($"battle-{units}-per-unit", mean / units / (smallest / Smallest), $"x that of {Smallest}");
            if (units == Sizes[^1])
            {
                var (spawn, smallestSpawn) = (Median(runs.Select(run => run.Spawn)), Median(smallestSpawns));
                yield return new($"spawn-{units}", spawn * 1000, "ms");
                yield return new(
                    $"spawn-{units}-per-unit",
                    spawn / units / (smallestSpawn / Smallest),
                    $"x that of {Smallest}"
                );
            }
        }
    }

    private static (double Mean, double Spawn) StepMean(int units)
    {
        using var field = new Battlefield(units);
        field.Game.Run(SettleSeconds);
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Steps; i++)
            field.Game.Step();
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds / Steps, field.SpawnSeconds);
    }

    /// <summary>The battles of a size; with a list, each is followed by spawns of the smallest army, timed into it.</summary>
    private static List<(double Mean, double Spawn)> Runs(int units, List<double>? smallestSpawns = null)
    {
        var runs = new List<(double Mean, double Spawn)>();
        for (var i = 0; i < RunsEach; i++)
        {
            runs.Add(StepMean(units));
            for (var j = 0; smallestSpawns is not null && j < SmallestSpawnsAfterEach; j++)
                smallestSpawns.Add(SpawnSeconds(Smallest));
        }

        return runs;
    }

    /// <summary>How long an army took to spawn on a new field, with no battle after it.</summary>
    private static double SpawnSeconds(int units)
    {
        using var field = new Battlefield(units);
        return field.SpawnSeconds;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
