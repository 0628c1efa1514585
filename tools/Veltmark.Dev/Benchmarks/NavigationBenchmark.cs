/*
 * Measures navigation on driving ranges in three ways. Paths times single operations on one ridged
 * range, Arrivals plays the same crossing with ten seeds and counts the runs in which all agents
 * arrive, and Chase times whole steps while every agent's goal keeps moving. Each timed action is
 * warmed up first, and each range is disposed of once its results are read.
 */
namespace Veltmark.Dev.Benchmarks;

/// <summary>The cost of baking, carving, paths and crowds, and whether crowds get through.</summary>
internal sealed class NavigationBenchmark : Benchmark
{
    private const int Seeds = 10;
    private const float Patience = 90;

    public override IEnumerable<Measurement> Measure() =>
        [
            .. Paths(),
            .. Arrivals("gap", range => range.SendThroughGap()),
            .. Arrivals("head-on", range => range.SendHeadOn()),
            .. Chase(200),
            .. Chase(800),
        ];

    private static IEnumerable<Measurement> Paths()
    {
        using var range = new DrivingRange();
        range.RaiseRidges();
        WarmUp(Bake);
        yield return new("navigation-bake", Time(10, Bake).Average(), "ms");

        WarmUp(Cross);
        yield return new("path-across-ridges", Time(500, Cross).Average(), "ms");

        // Added only after the paths are timed, so that they cross ridges and nothing else.
        var box = range.AddBox(default, 4, 6);
        WarmUp(Carve);
        yield return new("move-obstacle", Time(500, Carve).Average(), "ms");

        void Bake()
        {
            // The timing relies on this assignment counting as a change although the value is the
            // same, and on the query below needing the new bake.
            range.Ground.Size = range.Ground.Size;
            range.Navigation.NearestWalkable(default, 1);
        }

        void Cross() =>
            range.Navigation.FindPath(range.AnyPlace() with { Z = -140 }, range.AnyPlace() with { Z = 140 });

        void Carve()
        {
            box.Position = range.AnyPlace();
            range.Game.Step();
        }
    }

    private static IEnumerable<Measurement> Arrivals(string name, Action<DrivingRange> send)
    {
        var (passed, slowest) = (0, 0f);
        for (var seed = 1; seed <= Seeds; seed++)
        {
            using var range = new DrivingRange(seed);
            send(range);
            passed += range.Game.RunUntil(() => range.AllArrived, Patience) ? 1 : 0;
            // A run that gives up counts here too, so a slowest time near 90 s goes with a seed
            // that did not arrive.
            slowest = MathF.Max(slowest, range.Game.World.Time.Now);
        }

        yield return new($"{name}-all-arrive", passed, $"of-{Seeds}-seeds");
        yield return new($"{name}-slowest", slowest, "s");
    }

    /// <summary>Every agent is sent after another one in every step, across the ridges.</summary>
    private static IEnumerable<Measurement> Chase(int count)
    {
        using var range = new DrivingRange();
        range.RaiseRidges();
        for (var i = 0; i < count; i++)
            range.AddAgent(range.AnyPlace());

        var starts = range.Agents.ConvertAll(agent => agent.Position);
        WarmUp(Step);
        // The warm-up lasts a second of the clock, so its number of steps varies with the machine.
        // Going back to the saved places keeps that from deciding where the measured chase begins.
        foreach (var (agent, start) in range.Agents.Zip(starts))
            agent.Warp(start);
        range.Game.Run(2);
        yield return new($"step-{count}-chasing-agents", Time(600, Step).Average(), "ms");
        yield return new($"step-{count}-chasing-agents-allocation", Allocation(300, Step), "bytes");

        void Step()
        {
            // The agents form a ring, the last one chasing the first. All goals are set before the
            // step, so each is where the other stood after the last one.
            for (var i = 0; i < count; i++)
                range.Agents[i].Destination = range.Agents[(i + 1) % count].Position;
            range.Game.Step();
        }
    }
}
