namespace Veltmark.Engine.Visuals;

/// <summary>
/// A place to look from, and the lens. A viewport point runs from (0, 0) at the bottom left to (1, 1) at the top
/// right; its z is the distance ahead.
/// </summary>
public readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation)
{
    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; init; } = 60;

    /// <summary>Half the height of a view without perspective; 0 for one with it.</summary>
    public float OrthographicSize { get; init; }

    public float Aspect { get; init; } = 16f / 9;
    public float Near { get; init; } = 0.3f;
    public float Far { get; init; } = 600;
    public bool IsOrthographic => OrthographicSize > 0;
    public Vector3 Forward => Rotation.Rotate(Vector3.Forward);

    /// <summary>How much the view's half width and half height grow with each metre ahead.</summary>
    internal Vector2 Spread =>
        new Vector2(Aspect, 1) * (IsOrthographic ? 0 : MathF.Tan(FieldOfView / 2 * Maths.ToRadians));

    public static Viewpoint Looking(Vector3 from, Vector3 at) => new(from, Quaternion.Looking(at - from));

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = ToLocal(point);
        var half = HalfSizeAt(local.Z == 0 ? float.Epsilon : local.Z, Spread);
        return new((local.AsVector2() / half + Vector2.One) / 2, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Position + Rotation.Rotate(new((point.AsVector2() * 2 - Vector2.One) * HalfSizeAt(point.Z, Spread), point.Z));

    public Ray ViewportRay(Vector2 point)
    {
        var start = ViewportToWorld(new(point, Near));
        return new(start, ViewportToWorld(new(point, Near + 100)) - start);
    }

    /// <summary>Whether any of a sphere may be in view.</summary>
    public bool Sees(Vector3 centre, float radius) => new SphereTest(this).Sees(centre, radius);

    private Vector3 ToLocal(Vector3 point) => Quaternion.Conjugate(Rotation).Rotate(point - Position);

    private Vector2 HalfSizeAt(float depth, Vector2 spread) =>
        new Vector2(Aspect, 1) * OrthographicSize + spread * depth;
}
