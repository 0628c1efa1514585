using System.Diagnostics;
using Veltmark.Dev.Windows;
using Veltmark.Game.Flow;

namespace Veltmark.Dev.Benchmarks;

/// <summary>
/// Starts of the built game's process on a display of its own: to the first picture of its boot scene on a first
/// launch (a fresh data folder each time), and to the main menu's first picture, from which it takes clicks, on a later
/// launch.
/// </summary>
internal sealed class StartBenchmark : Benchmark
{
    private const int Starts = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>What the game's log says once the main menu's first picture is shown, so that it takes clicks.</summary>
    private static readonly string MenuShown = $"Scene \"{SceneAddresses.Start}\" is on the screen.";

    /// <summary>Written once a launch has been counted as the first, so that the next one goes to the menu.</summary>
    private const string FirstOpenSaved = "FirstOpen save file created successfully.";

    private const string LogName = "veltmark.log";

    /// <summary>Points spread over the window: the first picture lights at least one of them.</summary>
    private static readonly (int X, int Y)[] Probes =
    [
        .. from x in Enumerable.Range(1, 7) from y in Enumerable.Range(1, 5) select (x * 160, y * 120),
    ];

    public override IEnumerable<Measurement> Measure()
    {
        using var desktop = new VirtualDesktop();
        yield return new("start", Median(() => StartOnce(desktop, Fresh(), FirstPicture(desktop), keep: false)), "s");

        var kept = Fresh();
        try
        {
            StartOnce(desktop, kept, () => LogSays(kept, FirstOpenSaved), keep: true);
            yield return new(
                "start-to-menu",
                Median(() => StartOnce(desktop, kept, () => LogSays(kept, MenuShown), keep: true)),
                "s"
            );
        }
        finally
        {
            kept.Delete(recursive: true);
        }
    }

    /// <summary>The median of several starts after one that fills the system's file cache, as a player's second start finds it.</summary>
    private static double Median(Func<double> start)
    {
        var times = new double[Starts + 1];
        for (var i = 0; i < times.Length; i++)
            times[i] = start();
        var measured = times[1..];
        Array.Sort(measured);
        return measured[Starts / 2];
    }

    private static DirectoryInfo Fresh() => Directory.CreateTempSubdirectory("veltmark-");

    private static Func<bool> FirstPicture(VirtualDesktop desktop) =>
        () => Probes.Any(probe => desktop.PixelAt(probe.X, probe.Y) != 0);

    private static bool LogSays(DirectoryInfo data, string line)
    {
        try
        {
            using var log = new FileStream(
                Path.Combine(data.FullName, LogName),
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete
            );
            return new StreamReader(log).ReadToEnd().Contains(line, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static double StartOnce(VirtualDesktop desktop, DirectoryInfo data, Func<bool> ready, bool keep)
    {
        if (keep)
            File.Delete(Path.Combine(data.FullName, LogName));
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
            if (!SpinWait.SpinUntil(ready, Patience))
                throw new DevFailure($"the game was not ready in {Patience.TotalSeconds} s");
            return clock.Elapsed.TotalSeconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            if (!keep)
                data.Delete(recursive: true);
        }
    }
}
