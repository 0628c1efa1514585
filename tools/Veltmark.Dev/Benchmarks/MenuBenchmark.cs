/*
 * Times the drawing alone, without steps of the game, of two menu screens, each in a sandbox and
 * window of its own that are closed before the next opens.
 */
using Veltmark.Dev.Windows;
using Veltmark.Game.Flow;

namespace Veltmark.Dev.Benchmarks;

/// <summary>Draws the screens between battles, whose backdrops and pictures are renders of maps.</summary>
public sealed class MenuBenchmark : Benchmark
{
    private const int Pictures = 60;

    public override IEnumerable<Measurement> Measure()
    {
        foreach (
            var (name, address) in new[]
            {
                ("menu-start", SceneAddresses.Start),
                ("menu-briefing", SceneAddresses.Transition),
            }
        )
        {
            using var sandbox = Sandbox.Open(address);
            using var window = new SandboxWindow(sandbox, 1280, 720);
            sandbox.Run(1);
            WarmUp(window.Draw);
            // Takes the middle of the sorted times, so that a few slow pictures do not weigh: 4 ms
            // gives 250 fps.
            yield return new(name, 1000 / Time(Pictures, window.Draw)[Pictures / 2], "fps");
        }
    }
}
