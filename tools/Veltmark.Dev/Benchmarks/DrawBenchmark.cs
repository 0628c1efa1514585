using Veltmark.Dev.Scripts;
using Veltmark.Dev.Windows;

namespace Veltmark.Dev.Benchmarks;

/// <summary>
/// A fight of 60 real units, thirty a side, seen from the command view's height and pitch at 1280 x 720: the frames a
/// second of the whole game, a step of the rules and a picture each, on two quality levels, and the memory it holds.
/// </summary>
public sealed class DrawBenchmark : Benchmark
{
    private const int Units = 60;
    private const int Frames = 120;
    private const float Settle = 4;

    private static readonly (string Name, string Level)[] Qualities = [("draw-low", "Low"), ("draw-high", "High")];

    public override IEnumerable<Measurement> Measure()
    {
        using var field = new Battlefield(Units);
        using var window = new SandboxWindow(field.Game, 1280, 720);
        new Script(field.Game, TextWriter.Null).Play("look 0 0 34 58 0");
        foreach (var (name, level) in Qualities)
        {
            var graphics = field.Game.World.Graphics;
            graphics.Level = graphics.Levels.Index().First(entry => entry.Item.Name == level).Index;
            field.Game.Run(Settle);
            WarmUp(Frame);
            yield return new(name, 1000 / Time(Frames, Frame)[Frames / 2], "fps");
        }

        yield return new(
            "draw-standing",
            Battlefield.Standing(field.Players) + Battlefield.Standing(field.Enemies),
            "units"
        );
        yield return new("memory", Environment.WorkingSet / (1024.0 * 1024), "MiB");

        void Frame()
        {
            field.Game.Step();
            window.Draw();
        }
    }
}
