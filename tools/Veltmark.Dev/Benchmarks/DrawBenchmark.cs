using Veltmark.Desktop.Hosting;
using Veltmark.Dev.Scripts;
using Veltmark.Dev.Windows;

namespace Veltmark.Dev.Benchmarks;

/// <summary>
/// Fights of real units, half a side, seen from the command view's height and pitch at 1280 x 720: the frames a
/// second of the whole game, a step of the rules and a picture each, on two quality levels, and the memory the
/// smaller fight holds. Beside each, the game's picture alone against a bare program that draws as many triangles
/// over the whole window, in the same minutes; the bare program draws after the fight's memory has been read.
/// </summary>
public sealed class DrawBenchmark : Benchmark
{
    private const int Frames = 120;
    private const int BareFrames = 60;
    private const float Settle = 4;
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly (int Units, string Prefix)[] Fights = [(60, "draw"), (400, "draw-400")];
    private static readonly (string Name, string Level)[] Qualities = [("low", "Low"), ("high", "High")];

    public override IEnumerable<Measurement> Measure()
    {
        foreach (var (units, prefix) in Fights)
        foreach (var measurement in Fight(units, prefix))
            yield return measurement;
    }

    private static IEnumerable<Measurement> Fight(int units, string prefix)
    {
        using var field = new Battlefield(units);
        using var window = new SandboxWindow(field.Game, Width, Height);
        new Script(field.Game, TextWriter.Null).Play("look 0 0 34 58 0");
        var pictures = new List<(string Name, long Triangles, double Picture)>();
        foreach (var (name, level) in Qualities)
        {
            var graphics = field.Game.World.Graphics;
            graphics.Level = graphics.Levels.Index().First(entry => entry.Item.Name == level).Index;
            field.Game.Run(Settle);
            WarmUp(Frame);
            yield return new($"{prefix}-{name}", 1000 / Time(Frames, Frame)[Frames / 2], "fps");

            var (before, callsBefore) = (GameWindow.TrianglesDrawn, GameWindow.DrawCalls);
            var picture = Time(Frames, window.Draw)[Frames / 2];
            var triangles = (GameWindow.TrianglesDrawn - before) / Frames;
            var calls = (GameWindow.DrawCalls - callsBefore) / (double)Frames;
            pictures.Add((name, triangles, picture));
            yield return new($"{prefix}-{name}-triangles", triangles, "a picture");
            yield return new($"{prefix}-{name}-draw-calls", calls, "a picture, without the interface's");
        }

        yield return new(
            $"{prefix}-standing",
            Battlefield.Standing(field.Players) + Battlefield.Standing(field.Enemies),
            "units"
        );

        // Read before the bare program has drawn: the driver keeps what that took for as long as the process runs.
        if (prefix == Fights[0].Prefix)
            yield return new("memory", Environment.WorkingSet / (1024.0 * 1024), "MiB");

        foreach (var (name, triangles, picture) in pictures)
        {
            using var bare = new BareDraw(triangles, Width, Height);
            WarmUp(bare.Draw);
            var barePicture = Time(BareFrames, bare.Draw)[BareFrames / 2];
            yield return new($"{prefix}-{name}-against-bare", barePicture / picture, "x the bare draw's speed");
        }

        void Frame()
        {
            field.Game.Step();
            window.Draw();
        }
    }
}
