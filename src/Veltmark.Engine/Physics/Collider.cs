namespace Veltmark.Engine.Physics;

public abstract class Collider : Component;
