using Veltmark.Art.Models.Kit;
using Veltmark.Dev.Scripts;
using Veltmark.Dev.Windows;

namespace Veltmark.Dev.Benchmarks;

/// <summary>Draws a staged fight on a real map from the command view: 60 bodies of a vehicle's size, a sixth of them burning.</summary>
public sealed class DrawBenchmark : Benchmark
{
    private const int Units = 60;
    private const int Pictures = 60;

    private static readonly ParticleEffect Smoke = new(
        new Emitter
        {
            Rate = 15,
            Speed = 2,
            Life = 2,
            Size = 2,
            Sprite = SpriteShape.Puff,
        }
    );

    public override IEnumerable<Measurement> Measure()
    {
        using var sandbox = Sandbox.Open("v4");
        using var window = new SandboxWindow(sandbox, 1280, 720);
        new Script(sandbox, TextWriter.Null).Play("look 0 0 29 61 0");
        var body = Solids.Ball(Palette.Hull, 1.3f, sides: 22).At(0, 1, 0).ToMesh();
        for (var i = 0; i < Units; i++)
        {
            var unit = sandbox.Scene.Add("Unit", new(i % 10 * 4.5f - 20, 0, i / 10 * 4.5f - 10));
            unit.Add(new MeshView { Mesh = body });
            if (i % 6 == 0)
                unit.Add(new Particles { Effect = Smoke });
        }

        yield return new("draw-unit", body.TriangleCount, "triangles");
        foreach (var (name, level) in new[] { ("draw-low", 1), ("draw-high", 3) })
        {
            sandbox.World.Graphics.Level = level;
            sandbox.Run(2);
            WarmUp(window.Draw);
            yield return new(name, 1000 / Time(Pictures, window.Draw)[Pictures / 2], "fps");
        }

        yield return new("draw-memory", Environment.WorkingSet / (1024.0 * 1024), "MiB");
    }
}
