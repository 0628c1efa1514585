using Veltmark.Dev.Checking;

namespace Veltmark.Dev.Benchmarks;

/// <summary>
/// The memory that the game holds after fifty trips between the menu, the battles and the screens between, as a
/// player makes them over an evening: what a scene leaves behind shows as growth after the first round.
/// </summary>
internal sealed class SceneChangeBenchmark : Benchmark
{
    private const int Changes = 50;

    public override IEnumerable<Measurement> Measure()
    {
        var outcome = SceneChanges.Make(Changes);
        yield return new("scene-changes-first-round", outcome.SettledBytes / (1024.0 * 1024), "MiB");
        yield return new($"scene-changes-{Changes}", outcome.LastBytes / (1024.0 * 1024), "MiB");
        yield return new($"scene-changes-{Changes}-held", outcome.ScenesHeld, "scenes");
    }
}
