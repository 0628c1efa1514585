namespace Veltmark.Engine.Physics;

public sealed class PhysicsSystem(World world)
{
    internal void Step() => world.Lifecycle.RunPhysicsStep();
}
