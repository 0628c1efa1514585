using System.Diagnostics;
using Veltmark.Dev.Checking;
using Veltmark.Game.Skirmish;

namespace Veltmark.Dev.Benchmarks;

/// <summary>
/// Generated skirmish ground, from the first draw to a route between the bases: it must be ready in 2 s. The relief
/// alone, and the battle's own ground with the most features: heights, paint, props and navigation baked.
/// </summary>
internal sealed class SkirmishGroundBenchmark : Benchmark
{
    private const int Seeds = 10;
    private const int MostFeatures = 12;

    public override IEnumerable<Measurement> Measure()
    {
        var seed = 0;
        var (from, to) = (
            TerrainBeallitoSCR.Sample(TerrainBeallitoSCR.PlayerStart),
            TerrainBeallitoSCR.Sample(TerrainBeallitoSCR.EnemyStart)
        );
        void Generate()
        {
            var grid = new SkirmishRelief(new Dice(++seed)).Generate(MostFeatures, MostFeatures);
            SkirmishRelief.IsPathValid(grid, from, to);
        }

        WarmUp(Generate);
        yield return new("skirmish-ground-most-features", Time(Seeds, Generate).Max(), "ms");
        yield return new("skirmish-ground-ready", Enumerable.Range(1, Seeds).Max(Ready), "ms");
    }

    /// <summary>Generates the ground of a started battle anew and steps until its navigation is baked.</summary>
    private static double Ready(int seed)
    {
        using var game = MapCheck.Started(new Sandbox(new() { Seed = seed }), "Robot22");
        var generator = game.Scene.Require<TerrainBeallitoSCR>();
        (generator.preSelectedTerrain, generator.numHills, generator.numValleys) = (false, MostFeatures, MostFeatures);
        var clock = Stopwatch.StartNew();
        generator.ResetPoints();
        var bake = game.World.Navigation.Bake();
        while (!bake.IsDone)
            game.Step();
        game.World.Navigation.FindPath(TerrainBeallitoSCR.PlayerStart, TerrainBeallitoSCR.EnemyStart);
        return clock.Elapsed.TotalMilliseconds;
    }
}
