using System.Diagnostics;
using Veltmark.Dev.Windows;
using Veltmark.Game.Flow;

namespace Veltmark.Dev.Benchmarks;

/// <summary>
/// From the request for a battle map on the replay screen to the map's first picture, in a window at 1280 x 720, with
/// a picture for every step on the way under the loading screen. Every campaign map is loaded; the slowest counts.
/// </summary>
internal sealed class MapLoadBenchmark : Benchmark
{
    private const string Menu = SceneAddresses.LevelSelect;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public override IEnumerable<Measurement> Measure()
    {
        var maps = Sandbox
            .Game.Scenes.Where(address => address.StartsWith("Robot") || address.StartsWith("Mutant"))
            .Order();
        using var game = Sandbox.Open(Menu);
        using var window = new SandboxWindow(game, 1280, 720);

        // The process's first load runs on code that the runtime has yet to compile, which the menus have mostly
        // done by the time a player picks a map: it is played and not counted.
        Load(game, window, "Robot03");
        var slowest = maps.Select(map => (Map: map, Seconds: Load(game, window, map))).MaxBy(load => load.Seconds);
        yield return new("map-load", slowest.Seconds, "s");
        yield return new($"map-load-slowest-{slowest.Map}", slowest.Seconds, "s");
    }

    private static double Load(Sandbox game, SandboxWindow window, string address)
    {
        game.World.Enter(Menu);
        game.Step();
        window.Draw();
        var clock = Stopwatch.StartNew();
        game.Scene.Require<LevelLoader>().LoadLevel(address);
        while (game.Scene.Name != address)
        {
            game.Step();
            window.Draw();
            if (clock.Elapsed > Patience)
                throw new DevFailure($"{address} did not load in {Patience.TotalSeconds} s");
        }

        return clock.Elapsed.TotalSeconds;
    }
}
