using System.Diagnostics;
using Veltmark.Dev.Windows;

namespace Veltmark.Dev.Benchmarks;

/// <summary>
/// From the start of the game's process to the first picture of its boot scene in the window, as a player starts the
/// built game on a first launch: a fresh data folder each time, on a display of its own.
/// </summary>
internal sealed class StartBenchmark : Benchmark
{
    private const int Starts = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Points spread over the window: the first picture lights at least one of them.</summary>
    private static readonly (int X, int Y)[] Probes =
    [
        .. from x in Enumerable.Range(1, 7) from y in Enumerable.Range(1, 5) select (x * 160, y * 120),
    ];

    public override IEnumerable<Measurement> Measure()
    {
        using var desktop = new VirtualDesktop();
        var times = new double[Starts + 1];
        for (var i = 0; i < times.Length; i++)
            times[i] = StartOnce(desktop);

        // The first start also fills the system's file cache, which a player's second start finds full.
        var measured = times[1..];
        Array.Sort(measured);
        yield return new("start", measured[Starts / 2], "s");
    }

    private static double StartOnce(VirtualDesktop desktop)
    {
        var data = Directory.CreateTempSubdirectory("veltmark-");
        var clock = Stopwatch.StartNew();
        using var game = VirtualDesktop.Start(
            desktop.Name,
            "dotnet",
            Path.Combine(AppContext.BaseDirectory, "Veltmark.Desktop.dll"),
            "--windowed",
            "--data",
            data.FullName
        );
        try
        {
            if (!SpinWait.SpinUntil(() => Probes.Any(probe => desktop.PixelAt(probe.X, probe.Y) != 0), Patience))
                throw new DevFailure($"the game drew nothing in {Patience.TotalSeconds} s");
            return clock.Elapsed.TotalSeconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }
}
