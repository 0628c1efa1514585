using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Veltmark.Engine.Physics.Geometry;

/// <summary>Where a sweep ends: how far it got, the point it touches and the outward normal there.</summary>
internal readonly record struct Impact(float Distance, Vector3 Point, Vector3 Normal);

/// <summary>Tests of one shape against another. Those with a sphere or a capsule have a closed form.</summary>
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
        // A line of fire is a rod, swept at a box or another rod, which only moves between the advances.
        var rod = shape.IsRod && !target.IsSphere ? new RodAndBox(shape, target) : default;
        var (travelled, towards) = (0f, direction);
        for (var i = 0; i < MostAdvances; i++)
        {
            var moved = shape.Moved(direction * travelled);
            var between = rod.IsSet
                ? rod.Between(moved, target, out var onTarget)
                : BetweenCores(moved, target, out onTarget);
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

        // A capsule's core is a line, and its nearest approach to a box has a closed form.
        if (a.IsRod)
            return new RodAndBox(a, b).Between(a, b, out onB);

        if (b.IsRod)
        {
            var between = -new RodAndBox(b, a).Nearest(b, a, out onB, out _);
            if (between == Vector3.Zero)
                onB = a.Centre - b.FromCore(a.Centre);
            return between;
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

    /// <summary>
    /// The nearest points of a rod's core, a line, and of another shape's core box, and the way from the first to
    /// the second; zero where they meet. The squared distance along the line is a quadratic between the points
    /// where the line crosses a face's plane, so the least of each piece is the least of all. What depends only on
    /// the turns of the two is worked out once, so that a sweep, which only moves the rod, does not repeat it.
    /// </summary>
    private readonly struct RodAndBox
    {
        private readonly Vector3 half;
        private readonly Quaternion back;
        private readonly Vector3 span;

        public RodAndBox(in Shape rod, in Shape box)
        {
            (_, _, half) = rod.HalfAxes;
            back = Quaternion.Conjugate(box.Rotation);
            span = back.Rotate(half * 2);
            IsSet = true;
        }

        public bool IsSet { get; }

        /// <summary>The way from the rod's core to the box's; <paramref name="onBox"/> is inside it where they meet.</summary>
        public Vector3 Between(in Shape rod, in Shape box, out Vector3 onBox)
        {
            var between = Nearest(rod, box, out _, out onBox);
            if (between == Vector3.Zero)
                onBox = rod.Centre - box.FromCore(rod.Centre);
            return between;
        }

        public Vector3 Nearest(in Shape rod, in Shape box, out Vector3 onRod, out Vector3 onBox)
        {
            var start = back.Rotate(rod.Centre - half - box.Centre);
            var size = box.HalfCore;

            // Written out axis by axis: this runs for every step of every sweep of a rod.
            Span<float> cuts = stackalloc float[8];
            var count = 0;
            cuts[count++] = 0;
            Cut(cuts, ref count, start.X, span.X, size.X);
            Cut(cuts, ref count, start.Y, span.Y, size.Y);
            Cut(cuts, ref count, start.Z, span.Z, size.Z);
            cuts[count++] = 1;
            SortFew(cuts[..count]);
            var (best, nearest) = (float.MaxValue, 0f);
            for (var i = 0; i + 1 < count; i++)
            {
                var (from, to) = (cuts[i], cuts[i + 1]);
                var along = (from + to) / 2;
                var (square, linear, constant) = (0f, 0f, 0f);
                Outside(ref square, ref linear, ref constant, start.X, span.X, size.X, along);
                Outside(ref square, ref linear, ref constant, start.Y, span.Y, size.Y, along);
                Outside(ref square, ref linear, ref constant, start.Z, span.Z, size.Z, along);
                var at = square > 0 ? Math.Clamp(-linear / (2 * square), from, to) : from;
                var distance = (square * at + linear) * at + constant;
                if (distance < best)
                    (best, nearest) = (distance, at);
            }

            var point = start + span * nearest;
            var clamped = Vector3.Clamp(point, -size, size);
            (onRod, onBox) = (box.Centre + box.Rotation.Rotate(point), box.Centre + box.Rotation.Rotate(clamped));
            return best <= 0 ? Vector3.Zero : box.Rotation.Rotate(clamped - point);
        }

        /// <summary>Where the line crosses the planes of an axis's two faces, inside the rod.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static void Cut(Span<float> cuts, ref int count, float start, float span, float size)
        {
            if (span == 0)
                return;

            var (low, high) = ((-size - start) / span, (size - start) / span);
            if (low is > 0 and < 1)
                cuts[count++] = low;
            if (high is > 0 and < 1)
                cuts[count++] = high;
        }

        /// <summary>Adds an axis's share of the squared distance, on a piece whose middle lies beyond a face.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static void Outside(
            ref float square,
            ref float linear,
            ref float constant,
            float start,
            float span,
            float size,
            float along
        )
        {
            var middle = start + span * along;
            var face =
                middle > size ? size
                : middle < -size ? -size
                : float.NaN;
            if (float.IsNaN(face))
                return;

            var offset = start - face;
            (square, linear, constant) = (square + span * span, linear + 2 * span * offset, constant + offset * offset);
        }
    }

    /// <summary>Puts a handful of numbers in order, in place.</summary>
    private static void SortFew(Span<float> values)
    {
        for (var i = 1; i < values.Length; i++)
        {
            var (value, j) = (values[i], i - 1);
            for (; j >= 0 && values[j] > value; j--)
                values[j + 1] = values[j];
            values[j + 1] = value;
        }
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
