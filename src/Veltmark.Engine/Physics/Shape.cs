using Veltmark.Engine.Physics.Geometry;

namespace Veltmark.Engine.Physics;

/// <summary>
/// A convex volume in the world: all that lies within a radius of a core box. The core of a sphere is
/// a point and that of a capsule a line; a box is all core.
/// </summary>
public readonly record struct Shape
{
    private Shape(Vector3 centre, Quaternion rotation, Vector3 halfCore, float radius)
    {
        (Centre, Rotation, HalfCore, Radius) = (centre, rotation, Vector3.Abs(halfCore), MathF.Abs(radius));
        Reach = HalfCore.Length() + Radius;
    }

    public Vector3 Centre { get; private init; }

    public Bounds Bounds
    {
        get
        {
            var half = new Vector3(Radius);
            if (!IsSphere)
            {
                var (x, y, z) = HalfAxes;
                half += Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z);
            }

            return new(Centre - half, Centre + half);
        }
    }

    internal Quaternion Rotation { get; }
    internal Vector3 HalfCore { get; }
    internal float Radius { get; }

    /// <summary>How far its farthest point is from the centre.</summary>
    internal float Reach { get; }

    internal bool IsSphere => Reach == Radius;

    /// <summary>Its core is a line, as a capsule's is.</summary>
    internal bool IsRod => HalfCore is { X: 0, Y: 0, Z: > 0 };

    /// <summary>From the centre to three faces of the core.</summary>
    internal (Vector3 X, Vector3 Y, Vector3 Z) HalfAxes
    {
        get
        {
            var turn = Matrix4x4.CreateFromQuaternion(Rotation);
            return (turn.X.AsVector3() * HalfCore.X, turn.Y.AsVector3() * HalfCore.Y, turn.Z.AsVector3() * HalfCore.Z);
        }
    }

    public static Shape Sphere(Vector3 centre, float radius) => new(centre, Quaternion.Identity, default, radius);

    /// <summary>A capsule, by the centres of its two round ends.</summary>
    public static Shape Capsule(Vector3 from, Vector3 to, float radius) =>
        new((from + to) / 2, Quaternion.Looking(to - from), new(0, 0, from.DistanceTo(to) / 2), radius);

    /// <summary>A box, by its whole size.</summary>
    public static Shape Box(Vector3 centre, Vector3 size, Quaternion? rotation = null) =>
        new(centre, rotation ?? Quaternion.Identity, size / 2, 0);

    /// <summary>
    /// At most how far a point of the core has moved by a turn between two poses of one shape: a turn by an angle
    /// moves a point by the chord 2r sin(angle/2), which is at most 2r times the distance between the quaternions.
    /// </summary>
    internal static float Turned(in Shape was, in Shape now)
    {
        if (was.Rotation == now.Rotation)
            return 0;

        var (from, to) = (was.Rotation.AsVector4(), now.Rotation.AsVector4());
        var apart = MathF.Min(Vector4.Distance(from, to), Vector4.Distance(from, -to));
        return 2 * now.HalfCore.Length() * apart;
    }

    public Shape Moved(Vector3 offset) => this with { Centre = Centre + offset };

    /// <summary>The nearest point of the volume: the point itself, if it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var outside = FromCore(point);
        return point - outside + outside.Limited(Radius);
    }

    public bool Overlaps(in Shape other) => Convex.Overlap(this, other);

    /// <summary>The shortest way from the core to a point.</summary>
    internal Vector3 FromCore(Vector3 point)
    {
        if (IsSphere)
            return point - Centre;

        var local = Quaternion.Conjugate(Rotation).Rotate(point - Centre);
        return Rotation.Rotate(local - Vector3.Clamp(local, -HalfCore, HalfCore));
    }
}
