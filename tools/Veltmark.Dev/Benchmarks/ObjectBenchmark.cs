/*
 * Times copying a template of 30 linked objects, then counts what a step allocates while the
 * copies exist. The parts turn in every frame and reverse on a timer, so the idle step still has
 * work to do.
 */
namespace Veltmark.Dev.Benchmarks;

/// <summary>The cost of a copy, and what a step allocates when nothing is created.</summary>
internal sealed class ObjectBenchmark : Benchmark
{
    private const int Objects = 30;

    public override IEnumerable<Measurement> Measure()
    {
        using var game = new Sandbox(new() { Catalog = new() });
        var template = game.Scene.AddTemplate("machine");
        var last = template;
        for (var i = 1; i < Objects; i++)
        {
            // Every third part hangs under the one before it and the others under the template:
            // part 3 is a child of part 2, part 4 of the template.
            var part = (i % 3 == 0 ? last : template).AddChild($"part {i}");
            part.Add(new Gear { Neighbour = last });
            last = part;
        }

        WarmUp(() =>
        {
            template.Copy().Destroy();
            game.Step();
        });
        // Unlike in the warm-up, these 200 copies are not destroyed, so they are still there for
        // the allocation count below.
        yield return new("copy-30-objects", Time(200, () => template.Copy()).Average() * 1000, "µs");

        game.Run(5);
        yield return new("idle-step-allocation", Allocation(600, game.Step), "bytes");
    }

    private sealed class Gear : Component
    {
        public SceneObject? Neighbour;

        protected override void OnStart() => Every(0.5f, Reverse);

        protected override void OnFrame() => Object.Rotate(0, Neighbour!.Position.X + 1, 0);

        private void Reverse() => Object.Heading += 180;
    }
}
