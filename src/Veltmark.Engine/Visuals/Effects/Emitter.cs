namespace Veltmark.Engine.Visuals;

/// <summary>Where particles are born, and which way they fly, in the space of the effect's object.</summary>
public enum EmitterShape
{
    /// <summary>Along the direction, give or take the spread.</summary>
    Cone,

    /// <summary>Outwards in every direction.</summary>
    Sphere,

    /// <summary>Outwards and upwards.</summary>
    Dome,

    /// <summary>Outwards and level, from the rim of a circle.</summary>
    Ring,

    /// <summary>From anywhere on a level circle, along the direction.</summary>
    Disc,
}

public enum ParticleFacing
{
    Camera,

    /// <summary>Lying level, as a shock wave.</summary>
    Up,

    /// <summary>Drawn out along its flight, as a spark.</summary>
    Velocity,
}

/// <summary>A number drawn anew for each particle: <c>2</c> or <c>(1, 3)</c>.</summary>
public readonly record struct Between(float Least, float Most)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Least, float Most) range) => new(range.Least, range.Most);
}

/// <summary>One kind of particle in an effect. Times are in seconds and lengths in metres.</summary>
public sealed record Emitter
{
    public float Delay { get; init; }

    /// <summary>How many are born at once, after the delay.</summary>
    public int Burst { get; init; }

    /// <summary>How many are born a second.</summary>
    public float Rate { get; init; }

    /// <summary>How many are born for each metre that the object moves.</summary>
    public float RatePerMetre { get; init; }

    /// <summary>How long the rates flow; by default until the effect is stopped.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public EmitterShape Shape { get; init; }
    public Vector3 Offset { get; init; }
    public float Radius { get; init; }
    public Vector3 Direction { get; init; } = Vector3.Up;

    /// <summary>The greatest angle to the direction, in degrees.</summary>
    public float Spread { get; init; } = 15;

    public Between Life { get; init; } = 1;
    public Between Speed { get; init; }

    /// <summary>Pulls down; a negative one lifts. What falls bounces on the ground.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows it, per second.</summary>
    public float Drag { get; init; }

    /// <summary>A steady drift in the world's space.</summary>
    public Vector3 Wind { get; init; }

    /// <summary>Whether the particles move along with the object.</summary>
    public bool FollowsObject { get; init; }

    /// <summary>Its width; for a mesh, its scale.</summary>
    public Between Size { get; init; } = 1;

    /// <summary>Factors on the size, spaced evenly over its life.</summary>
    public float[] SizeOverLife { get; init; } = [1];

    /// <summary>Colours spaced evenly over its life.</summary>
    public Color[] ColorOverLife { get; init; } = [Color.White, Color.White.WithAlpha(0)];

    /// <summary>Degrees a second, either way round. One that does not spin stands upright.</summary>
    public Between Spin { get; init; } = (0, 40);

    public ParticleFacing Facing { get; init; }

    /// <summary>When facing its velocity, it is longer by this many seconds of its flight.</summary>
    public float Stretch { get; init; } = 0.05f;

    public Blend Blend { get; init; } = Blend.Alpha;
    public SpriteShape Sprite { get; init; }

    /// <summary>A picture in place of the sprite.</summary>
    public Asset<Texture> Texture { get; init; }

    /// <summary>A lit, tumbling mesh in place of the sprite.</summary>
    public Asset<Mesh> Mesh { get; init; }
}
