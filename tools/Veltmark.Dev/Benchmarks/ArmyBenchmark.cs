using System.Diagnostics;

namespace Veltmark.Dev.Benchmarks;

/// <summary>
/// Battles far larger than a campaign's, to show whether the step's cost a unit stays flat as armies grow, and how
/// long spawning an army takes. Each figure is the median of several runs, one after another in one process.
/// </summary>
internal sealed class ArmyBenchmark : Benchmark
{
    private const int RunsEach = 3;
    private const float SettleSeconds = 3;
    private const int Steps = 240;
    private const int Smallest = 200;
    private static readonly int[] Sizes = [1600, 3200];

    public override IEnumerable<Measurement> Measure()
    {
        BattleBenchmark.WarmUp();
        var smallestRuns = Runs(Smallest);
        var (smallest, smallestSpawn) = (
            Median(smallestRuns.Select(run => run.Mean)),
            Median(smallestRuns.Select(run => run.Spawn))
        );
        foreach (var units in Sizes)
        {
            var runs = Runs(units);
            var mean = Median(runs.Select(run => run.Mean));
            yield return new($"battle-{units}-mean", mean, "ms");
            yield return new($"battle-{units}-per-unit", mean / units / (smallest / Smallest), $"x that of {Smallest}");
            if (units == Sizes[^1])
            {
                var spawn = Median(runs.Select(run => run.Spawn));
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

    private static List<(double Mean, double Spawn)> Runs(int units) =>
        [.. Enumerable.Range(0, RunsEach).Select(_ => StepMean(units))];

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
