/*
 * Fills a terrain with driving units at a fixed density and measures the physics step, then a
 * sweep and an overlap from the middle of the crowd. Battle sets up the world, AddUnit builds each
 * unit with a separate marker, and Driver moves both in every frame, so that colliders and
 * triggers keep meeting. The queries are timed between steps, with the crowd standing still.
 */
namespace Veltmark.Dev.Benchmarks;

/// <summary>A whole step, and single queries, in a crowd of units that all drive, each with five colliders.</summary>
internal sealed class PhysicsBenchmark : Benchmark
{
    /// <summary>At this distance between neighbours a detector sees about twenty units.</summary>
    private const float Spacing = 10;

    public override IEnumerable<Measurement> Measure() => Battle(200).Concat(Battle(800));

    private static IEnumerable<Measurement> Battle(int units)
    {
        using var game = new Sandbox(new() { Catalog = new() });
        var terrain = game.Scene.Add("terrain");
        terrain.Position = new(-Spacing, -Ground.BaseHeight, -Spacing);
        terrain.Add<Ground>();
        terrain.Add<TerrainCollider>();
        // The side grows with the root of the number, which keeps one unit to 100 square metres:
        // about 141 m for 200 units and 283 m for 800. The fixed seed gives the same layout in
        // each run.
        var (side, random) = (MathF.Sqrt(units) * Spacing, new Random(1));
        for (var i = 0; i < units; i++)
            AddUnit(game.Scene, new Vector3(random.NextSingle(), 0, random.NextSingle()) * side, random.Next(360));

        WarmUp(game.Step);
        game.Run(20);
        yield return new($"physics-step-{units}-units", Time(600, game.Step).Average(), "ms");
        yield return new($"physics-step-{units}-units-allocation", Allocation(600, game.Step), "bytes");

        var (physics, muzzle) = (game.World.Physics, new Vector3(side / 2, 1, side / 2));
        var barrel = Shape.Capsule(muzzle, muzzle + Vector3.Forward, 0.2f);
        void Aim()
        {
            physics.CastAll(barrel, Vector3.Forward, 30).Dispose();
            physics.OverlapSphere(muzzle, 0.2f).Dispose();
        }

        WarmUp(Aim);
        yield return new($"sweep-and-overlap-{units}-units", Time(1000, Aim).Average() * 1000, "µs");
        yield return new($"sweep-and-overlap-{units}-units-allocation", Allocation(1000, Aim), "bytes");
    }

    private static void AddUnit(Scene scene, Vector3 at, float heading)
    {
        // The marker is an object of the scene and not a child of the unit, so it stays behind
        // unless Driver moves it.
        var (unit, marker) = (scene.Add("unit"), scene.Add("marker"));
        (unit.Position, unit.Heading) = (at, heading);
        unit.Add<Body>();
        unit.Add(new BoxCollider { Centre = Vector3.Up, Size = new(2, 1.5f, 4) });
        unit.Add(new Driver { Marker = marker });
        unit.AddChild("turret", Vector3.Up * 2).Add<BoxCollider>();
        unit.AddChild("gun", new(0, 2, 1)).Add<BoxCollider>();

        var detector = unit.AddChild("detector");
        (detector.Layer, marker.Layer) = (Layer.Detector, Layer.IgnoreRaycast);
        detector.Add(new SphereCollider { Radius = 25, IsTrigger = true });
        marker.Add(new SphereCollider { Radius = 0.1f, IsTrigger = true });
        detector.Add<Listener>();
        marker.Add<Listener>();
    }

    private class Listener : Component
    {
        /// <summary>
        /// The handlers are empty so that the step's time holds the finding and reporting of
        /// contacts but no work done in answer.
        /// </summary>
        protected override void OnEnter(Collider other) { }

        protected override void OnExit(Collider other) { }
    }

    private sealed class Driver : Listener
    {
        private const float Speed = 6;
        private const float TurnRate = 30;

        public SceneObject Marker = null!;

        protected override void OnFrame()
        {
            Object.Rotate(0, TurnRate * Time.Delta, 0);
            // At 6 m/s and 30 degrees a second a unit drives a circle of about 11.5 m radius in 12
            // s, so it stays near its start and the crowd does not thin out.
            Object.Move(Vector3.Forward * Speed * Time.Delta);
            // Set after the move, so the marker is 6 m ahead of the unit's new place.
            Marker.Position = Position + Object.Forward * Speed;
        }
    }
}
