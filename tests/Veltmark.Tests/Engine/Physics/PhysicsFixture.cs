/*
 * Gives each physics test class a fresh Sandbox and places named objects in its scene. Box and
 * Trigger go through Place, which adds an object, moves it and only then attaches the component,
 * so a collider joins at its final position. Hillside builds on the same path. Dispose closes the
 * game after each test.
 */
namespace Veltmark.Tests.Engine.Physics;

/// <summary>An empty world, and short ways to put colliders in it.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected Sandbox Game { get; } = new(new() { Catalog = new() });
    protected PhysicsSystem Physics => Game.World.Physics;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(expected.DistanceTo(actual) <= within, $"Expected {expected}, but got {actual}.");

    protected T Place<T>(string name, Vector3 at, T component)
        where T : Component
    {
        var holder = Game.Scene.Add(name);
        holder.Position = at;
        return holder.Add(component);
    }

    protected BoxCollider Box(string name, Vector3 at) => Place(name, at, new BoxCollider { Size = new(2) });

    protected SphereCollider Trigger(string name, Vector3 at, float radius) =>
        Place(name, at, new SphereCollider { Radius = radius, IsTrigger = true });

    /// <summary>Level ground around the origin, with a 45 degree slope that rises from x = 20.</summary>
    protected Ground Hillside()
    {
        var ground = Place(
            "terrain",
            new(-50, -Ground.BaseHeight, -50),
            new Ground { Size = new(100, 250, 100), Resolution = 101 }
        );
        ground.Object.Add<TerrainCollider>();
        // The step comes before the shaping, so the ground changes under a collider that has
        // already been through a step.
        Physics.StepOnce();
        ground.Shape(place => Ground.BaseHeight + MathF.Max(0, place.X - 20));
        return ground;
    }
}
