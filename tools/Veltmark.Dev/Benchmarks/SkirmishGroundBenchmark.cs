using Veltmark.Game.Skirmish;

namespace Veltmark.Dev.Benchmarks;

/// <summary>Generated skirmish ground, from the first draw to a route between the bases: it must be ready in 2 s.</summary>
internal sealed class SkirmishGroundBenchmark : Benchmark
{
    private const int Seeds = 10;

    public override IEnumerable<Measurement> Measure()
    {
        var seed = 0;
        var (from, to) = (
            TerrainBeallitoSCR.Sample(TerrainBeallitoSCR.PlayerStart),
            TerrainBeallitoSCR.Sample(TerrainBeallitoSCR.EnemyStart)
        );
        void Generate()
        {
            var grid = new SkirmishRelief(new Dice(++seed)).Generate(12, 12);
            SkirmishRelief.IsPathValid(grid, from, to);
        }

        WarmUp(Generate);
        yield return new("skirmish-ground-most-features", Time(Seeds, Generate).Max(), "ms");
    }
}
