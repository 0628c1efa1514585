using Veltmark.Desktop.Hosting;
using Veltmark.Dev.Scripts;
using Veltmark.Dev.Windows;

namespace Veltmark.Dev.Benchmarks;

/// <summary>
/// Fights of real units, half a side, seen from the command view's height and pitch at 1280 x 720: the frames a
/// second of the whole game, a step of the rules and a picture each, on two quality levels, and the memory the
/// smaller fight holds. Then, once that memory has been read, the game's picture alone against a bare program that
/// draws as many triangles and writes as many pixels, the two drawn by turns so that the same load falls on both.
/// </summary>
public sealed class DrawBenchmark : Benchmark
{
    private const int Frames = 120;
    private const int Counted = 8;
    private const float Settle = 4;
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// The frames that each level of a fight draws before its frames are timed, about a second's worth on a quiet
    /// machine. They are counted rather than timed, since each frame steps the fight: a second of the clock took a busy
    /// minute's fight less far, and its stills showed another moment of it, with more or fewer units standing.
    /// </summary>
    private static readonly (int Units, string Prefix, int WarmUpFrames)[] Fights =
    [
        (60, "draw", 90),
        (400, "draw-400", 60),
    ];
    private static readonly (string Name, string Level)[] Qualities = [("low", "Low"), ("high", "High")];

    public override IEnumerable<Measurement> Measure()
    {
        foreach (var (units, prefix, warmUpFrames) in Fights)
        foreach (var measurement in Fight(units, prefix, warmUpFrames))
            yield return measurement;
    }

    private static IEnumerable<Measurement> Fight(int units, string prefix, int warmUpFrames)
    {
        using var field = new Battlefield(units);
        using var window = new SandboxWindow(field.Game, Width, Height);
        new Script(field.Game, TextWriter.Null).Play("look 0 0 34 58 0");
        var graphics = field.Game.World.Graphics;
        foreach (var (name, level) in Qualities)
        {
            graphics.Level = graphics.Levels.Index().First(entry => entry.Item.Name == level).Index;
            field.Game.Run(Settle);
            for (var i = 0; i < warmUpFrames; i++)
                Frame();
            yield return new($"{prefix}-{name}", 1000 / Time(Frames, Frame)[Frames / 2], "fps");

            var (before, callsBefore) = (GameWindow.TrianglesDrawn, GameWindow.DrawCalls);
            for (var i = 0; i < Counted; i++)
                window.Draw();
            yield return new($"{prefix}-{name}-triangles", (GameWindow.TrianglesDrawn - before) / Counted, "a picture");
            yield return new(
                $"{prefix}-{name}-draw-calls",
                (GameWindow.DrawCalls - callsBefore) / (double)Counted,
                "a picture, without the interface's"
            );
        }

        yield return new(
            $"{prefix}-standing",
            Battlefield.Standing(field.Players) + Battlefield.Standing(field.Enemies),
            "units"
        );

        // Read before the bare program has drawn: the driver keeps what that took for as long as the process runs.
        if (prefix == Fights[0].Prefix)
            yield return new("memory", Environment.WorkingSet / (1024.0 * 1024), "MiB");

        // The fight stands still from here on, so that every picture of a level is the same one.
        foreach (var (name, level) in Qualities)
        {
            graphics.Level = graphics.Levels.Index().First(entry => entry.Item.Name == level).Index;
            WarmUp(window.Draw);
            var before = GameWindow.TrianglesDrawn;
            var samples = 0L;
            for (var i = 0; i < Counted; i++)
                samples += BareDraw.SamplesOf(window.Draw);
            var triangles = (GameWindow.TrianglesDrawn - before) / Counted;
            var layers = samples / (double)Counted / (Width * Height);
            yield return new($"{prefix}-{name}-pixels", layers, "x the window, in all the picture's passes");

            using var bare = new BareDraw(triangles, layers, Width, Height);
            WarmUp(() =>
            {
                window.Draw();
                bare.Draw();
            });
            yield return new(
                $"{prefix}-{name}-against-bare",
                ByTurns(window.Draw, bare.Draw, Frames),
                "x the bare draw's speed"
            );
        }

        void Frame() => window.Frame(field.Game.Step);
    }

    /// <summary>
    /// How many times as long the second picture takes as the first, drawn one after the other so many times over:
    /// the middle of the pairs' shares, each pair drawn in the same moment of the machine's load.
    /// </summary>
    private static double ByTurns(Action first, Action second, int runs)
    {
        var shares = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var firstTime = Time(1, first)[0];
            shares[i] = Time(1, second)[0] / firstTime;
        }

        Array.Sort(shares);
        return shares[runs / 2];
    }
}
