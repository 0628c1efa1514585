using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Veltmark.Engine.Physics.Geometry;

/// <summary>Where a sweep ends: how far it got, the point it touches and the outward normal there.</summary>
internal readonly record struct Impact(float Distance, Vector3 Point, Vector3 Normal);

/// <summary>Tests of one shape against another. Those with a sphere have a closed form.</summary>
internal static class Convex
{
    private const float Touching = 1e-3f;
    private const int MostAdvances = 32;

    public static bool Overlap(in Shape a, in Shape b)
    {
        var apartSquared = Vector3.DistanceSquared(a.Centre, b.Centre);
        var (farthest, radii) = (a.Reach + b.Reach, a.Radius + b.Radius);
        if (apartSquared > farthest * farthest)
            return false;
        return apartSquared <= radii * radii || BetweenCores(a, b, out _).LengthSquared() <= radii * radii;
    }

    /// <summary>Moves a shape along a direction until it touches a target from which it starts apart.</summary>
    public static Impact? Sweep(in Shape shape, Vector3 direction, float length, in Shape target)
    {
        var (travelled, towards) = (0f, direction);
        for (var i = 0; i < MostAdvances; i++)
        {
            var between = BetweenCores(shape.Moved(direction * travelled), target, out var onTarget);
            var apart = between.Length();
            if (apart > Touching)
                towards = between / apart;

            var gap = apart - shape.Radius - target.Radius;
            if (gap <= Touching)
                return new(travelled, onTarget - towards * target.Radius, -towards);

            // Nothing of the target lies before the plane through its nearest point: go straight there.
            var closing = Vector3.Dot(direction, towards);
            if (closing <= 0 || (travelled += gap / closing) > length)
                break;
        }

        return null;
    }

    /// <summary>The shortest way from the core of one shape to that of another; zero if they meet.</summary>
    private static Vector3 BetweenCores(in Shape a, in Shape b, out Vector3 onB)
    {
        if (b.IsSphere)
            return a.FromCore(onB = b.Centre);

        if (a.IsSphere)
        {
            onB = a.Centre - b.FromCore(a.Centre);
            return onB - a.Centre;
        }

        var areApart = NarrowPhase.Distance(
            new Core(a),
            new Core(b),
            JQuaternion.Identity,
            b.Centre - a.Centre,
            out _,
            out var nearest,
            out var towards,
            out var distance
        );
        onB = areApart ? a.Centre + (Vector3)nearest : a.Centre - b.FromCore(a.Centre);
        return areApart ? (Vector3)towards * distance : Vector3.Zero;
    }

    private readonly struct Core(in Shape shape) : ISupportMappable
    {
        private readonly (Vector3 X, Vector3 Y, Vector3 Z) axes = shape.HalfAxes;

        public void SupportMap(in JVector direction, out JVector result) =>
            result = Along(axes.X, direction) + Along(axes.Y, direction) + Along(axes.Z, direction);

        public void GetCenter(out JVector point) => point = JVector.Zero;

        private static Vector3 Along(Vector3 axis, Vector3 direction) =>
            Vector3.Dot(axis, direction) < 0 ? -axis : axis;
    }
}
