namespace Veltmark.Engine.Physics.Geometry;

/// <summary>Tests of a shape against a terrain, solid below its surface. Rays are exact, the rest to its spacing.</summary>
internal sealed class Relief(Ground ground, Bounds bounds)
{
    /// <summary>What merely rests on the ground, or skims it, is not in it.</summary>
    private const float Skin = 1e-3f;
    private const int MostProbesPerHalfAxis = 64;
    private const int RimProbes = 8;
    private const int Bisections = 14;

    private readonly float spacing = MathF.Min(ground.Spacing.X, ground.Spacing.Y);

    public bool Overlaps(in Shape shape) => Buried(shape) is not null;

    /// <inheritdoc cref="Convex.Sweep"/>
    public Impact? Sweep(in Shape shape, Vector3 direction, float length)
    {
        if (shape.Reach == 0)
        {
            var ray = new Ray(shape.Centre, direction);
            return ground.Raycast(ray, length, out var at, out var normal) ? new(at, ray.At(at), normal) : null;
        }

        if (!new Corridor(shape.Bounds, direction, length).Crosses(bounds, out var free, out var last))
            return null;

        var (x, y, z) = shape.HalfAxes;
        var stride = spacing / 2 + Extent(x, direction) + Extent(y, direction) + Extent(z, direction);
        while (free < last)
        {
            var next = MathF.Min(free + stride, last);
            if (Buried(shape.Moved(direction * next)) is { } point)
                return Narrow(shape, direction, free, next, point);
            free = next;
        }

        return null;
    }

    private static float Extent(Vector3 axis, Vector3 direction) => MathF.Abs(Vector3.Dot(axis, direction));

    private Impact Narrow(in Shape shape, Vector3 direction, float free, float blocked, Vector3 point)
    {
        for (var i = 0; i < Bisections; i++)
        {
            var middle = (free + blocked) / 2;
            if (Buried(shape.Moved(direction * middle)) is { } earlier)
                (blocked, point) = (middle, earlier);
            else
                free = middle;
        }

        return new(blocked, ground.SurfaceAt(point), ground.NormalAt(point));
    }

    /// <summary>A point of the shape that is under the surface, sought over the underside of its core.</summary>
    private Vector3? Buried(in Shape shape)
    {
        if (shape.IsSphere)
            return BuriedAround(shape.Centre, shape.Radius);

        var (across, upright, along) = shape.HalfAxes;
        if (IsSteep(across))
            (across, upright) = (upright, across);
        else if (IsSteep(along))
            (along, upright) = (upright, along);

        var underside = shape.Centre + (upright.Y > 0 ? -upright : upright);
        var (columns, rows) = (Probes(across), Probes(along));
        var (column, row) = (across / Math.Max(columns, 1), along / Math.Max(rows, 1));
        for (var i = -columns; i <= columns; i++)
        {
            for (var j = -rows; j <= rows; j++)
            {
                if (BuriedAround(underside + column * i + row * j, shape.Radius) is { } point)
                    return point;
            }
        }

        return null;
    }

    private static bool IsSteep(Vector3 axis) => axis.Y * axis.Y > axis.XZ.LengthSquared();

    private int Probes(Vector3 halfAxis) =>
        Math.Min((int)MathF.Ceiling(halfAxis.Length() / spacing), MostProbesPerHalfAxis);

    private Vector3? BuriedAround(Vector3 centre, float radius)
    {
        if (IsBuried(centre + Vector3.Down * radius))
            return centre + Vector3.Down * radius;

        for (var ring = radius; ring > spacing / 4; ring -= MathF.Max(spacing / 2, radius / RimProbes))
        {
            var level = centre + Vector3.Down * MathF.Sqrt(radius * radius - ring * ring);
            for (var i = 0; i < RimProbes; i++)
            {
                var point = level + Vector3.FromHeading(360f * i / RimProbes) * ring;
                if (IsBuried(point))
                    return point;
            }
        }

        return null;
    }

    private bool IsBuried(Vector3 point) =>
        point.Y < bounds.Max.Y && ground.Covers(point) && point.Y < ground.SurfaceAt(point).Y - Skin;
}
