namespace Veltmark.Engine.Physics;

/// <summary>The world axes along and about which a body does not move by itself.</summary>
[Flags]
public enum Frozen
{
    None = 0,
    X = 1 << 0,
    Y = 1 << 1,
    Z = 1 << 2,
    Pitch = 1 << 3,
    Heading = 1 << 4,
    Roll = 1 << 5,
    Position = X | Y | Z,
    Rotation = Pitch | Heading | Roll,
}

/// <summary>
/// Makes one thing of the colliders on its object and under it. A body that is not kinematic also
/// flies and falls, until its object's origin comes to rest on the terrain; nothing else stops it.
/// </summary>
public sealed class Body : Component
{
    public const float Gravity = 9.81f;

    /// <summary>The share of its speed, per second, that a body loses while it lies on the ground.</summary>
    private const float GroundDrag = 8;

    /// <summary>How deep in the ground a body can be and still be put back on the surface.</summary>
    private const float Headroom = 10;

    /// <summary>Whether only the game moves it.</summary>
    public bool IsKinematic { get; set; } = true;

    /// <summary>Whether it stands still until it is woken or pushed. Its contacts go on.</summary>
    public bool IsAsleep { get; set; }

    public bool UsesGravity { get; set; } = true;
    public Frozen Frozen { get; set; }
    public float Mass { get; set; } = 1;
    public float Drag { get; set; }
    public float AngularDrag { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Degrees per second about the world's axes.</summary>
    public Vector3 Spin { get; set; }

    /// <summary>Pushes it for one physics step.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Clock.PhysicsDelta);

    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic)
            (Velocity, IsAsleep) = (Velocity + impulse / Mass, false);
    }

    /// <summary>Twists it for one physics step, as if all its mass lay a metre from the axis.</summary>
    public void AddTorque(Vector3 torque)
    {
        if (!IsKinematic)
            (Spin, IsAsleep) = (Spin + torque * (Clock.PhysicsDelta * Maths.ToDegrees / Mass), false);
    }

    /// <summary>Throws it away from a point, with an impulse that fades to nothing at a radius.</summary>
    public void AddExplosion(float impulse, Vector3 centre, float radius)
    {
        var away = Position - centre;
        if (away.Length() < radius)
            AddImpulse((away == Vector3.Zero ? Vector3.Up : away.Normalized) * impulse * (1 - away.Length() / radius));
    }

    protected override void OnCreate() => Regroup(Object);

    protected override void OnRemoved(Cause cause) => Regroup(Object);

    protected override void OnPhysicsStep()
    {
        if (IsKinematic || IsAsleep)
            return;

        if (UsesGravity)
            Velocity += Vector3.Down * Gravity * Clock.PhysicsDelta;
        Velocity = Slowed(Velocity, Drag) * Freedom(Frozen.X, Frozen.Y, Frozen.Z);
        Spin = Slowed(Spin, AngularDrag) * Freedom(Frozen.Pitch, Frozen.Heading, Frozen.Roll);
        Position = Landed(Position + Velocity * Clock.PhysicsDelta);
        if (Spin.Normalized != Vector3.Zero)
            Object.Rotation = Quaternion.About(Spin.Normalized, Spin.Length() * Clock.PhysicsDelta) * Object.Rotation;
    }

    private static void Regroup(SceneObject part)
    {
        foreach (var component in part.Components)
            (component as Collider)?.NoteChange();
        for (var i = 0; i < part.Children.Count; i++)
            Regroup(part.Children[i]);
    }

    private static Vector3 Slowed(Vector3 speed, float drag) => speed / (1 + drag * Clock.PhysicsDelta);

    private Vector3 Freedom(Frozen x, Frozen y, Frozen z) =>
        new(Frozen.HasFlag(x) ? 0 : 1, Frozen.HasFlag(y) ? 0 : 1, Frozen.HasFlag(z) ? 0 : 1);

    private Vector3 Landed(Vector3 place)
    {
        var fromAbove = new Ray(place + Vector3.Up * Headroom, Vector3.Down);
        if (
            Frozen.HasFlag(Frozen.Y) || World.Physics.Raycast(fromAbove, Headroom, Layer.TerrainLayer) is not { } ground
        )
            return place;

        Velocity = Slowed(Velocity with { Y = MathF.Max(0, Velocity.Y) }, GroundDrag);
        Spin = Slowed(Spin, GroundDrag);
        return ground.Point;
    }
}
