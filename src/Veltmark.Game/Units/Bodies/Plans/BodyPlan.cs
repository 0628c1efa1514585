namespace Veltmark.Game.Units.Bodies.Plans;

/// <summary>
/// How the generic parts become one type. The hull and the wheels are placed under the chassis; the turret, the gun
/// mount and the muzzles under the turret mount.
/// </summary>
/// <param name="Kind">
/// One of the <see cref="UnitKinds"/>, of its side's row in <see cref="Kinds.UnitDefinitions"/>, whose enemy's kind
/// has the same body.
/// </param>
/// <param name="SpecKey">The short name that the stat deliverer keeps, and the address of its models.</param>
public sealed record BodyPlan(string Kind, string SpecKey)
{
    public BodyForm Form { get; init; }
    public PartPlan? Hull { get; init; }
    public PartPlan? Turret { get; init; }
    public PartPlan? Gun { get; init; }

    /// <summary>From the front: none, two or three.</summary>
    public Axle[] Axles { get; init; } = [];
    public Paintwork WheelPaint { get; init; }

    /// <summary>The height of the chassis above the ground, which decides how large the wheels are.</summary>
    public float Clearance { get; init; } = 0.6f;

    public Vector3 TurretMount { get; init; } = new(0, 0.5f, 0);

    /// <summary>Lifts the turret mount clear of a tall hull.</summary>
    public float Riser { get; init; }

    public Vector3 Muzzle { get; init; } = new(0, 0.4f, 0.5f);

    /// <summary>How far the aim point lies in front of the muzzle.</summary>
    public float AimAhead { get; init; } = 0.2f;

    public Twin Twin { get; init; }
    public bool TurretSpins { get; init; }
    public Bounds? HitBox { get; init; }

    /// <summary>The scale of the track marks; 0 leaves none.</summary>
    public float TrackMarks { get; init; }

    public CommanderFit? Commander { get; init; }

    /// <summary>Where the turret turns, in the unit's space.</summary>
    public Vector3 Pivot => TurretMount + Vector3.Up * Riser;
}

public enum BodyForm
{
    Vehicle,

    /// <summary>Shows the infantry figure in place of a hull.</summary>
    Infantry,

    /// <summary>Brings its own model: the assembly only loads its values.</summary>
    Structure,
}

/// <summary>The second muzzle, which mirrors the first.</summary>
public enum Twin
{
    None,
    Barrel,
    Launcher,
}

public sealed record PartPlan(Paintwork Paint, Vector3 At, Vector3 Scale)
{
    public PartPlan(Paintwork paint, Vector3 at = default, float scale = 1)
        : this(paint, at, new Vector3(scale)) { }
}

/// <summary>A pair of wheels, by the place of the right one.</summary>
public sealed record Axle(Vector3 Right, Vector3 Scale)
{
    public Vector3 Left { get; init; } = Right with { X = -Right.X };
}

/// <summary>What sets a commander's vehicle apart from an ordinary one of its type.</summary>
public sealed record CommanderFit(Vector3 TurretMount, float BodyHeight = 0, bool HasCovers = false);
