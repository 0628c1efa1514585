namespace Veltmark.Engine.Physics.Geometry;

/// <summary>Tests of a shape against a terrain, solid below its surface. Rays are exact, the rest to its spacing.</summary>
internal sealed class Relief(Ground ground, Bounds bounds)
{
    /// <summary>What merely rests on the ground, or skims it, is not in it.</summary>
    private const float Skin = 1e-3f;

    /// <summary>More than a sum of places can be off by rounding.</summary>
    private const float Rounding = 1e-3f;
    private const int MostProbesPerHalfAxis = 64;
    private const int RimProbes = 8;
    private const int Bisections = 14;

    /// <summary>Cells a side of a block whose highest sample is kept, so that what passes high over the ground is cleared at once.</summary>
    private const int BlockCells = 8;

    private readonly float spacing = MathF.Min(ground.Spacing.X, ground.Spacing.Y);
    private (int Version, int Side, float[] Highest) blocks = (-1, 0, []);

    public bool Overlaps(in Shape shape) => !IsAbove(shape.Bounds) && Buried(shape) is not null;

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

        // A line of fire mostly passes high over the ground all along: one look at the whole stretch clears it.
        if (IsAbove(Stretch(shape, direction, free, last)))
            return null;

        var (x, y, z) = shape.HalfAxes;
        var stride = spacing / 2 + Extent(x, direction) + Extent(y, direction) + Extent(z, direction);
        while (free < last)
        {
            var next = MathF.Min(free + stride, last);
            var moved = shape.Moved(direction * next);
            if (!IsAbove(moved.Bounds) && Buried(moved) is { } point)
                return Narrow(shape, direction, free, next, point);
            free = next;
        }

        return null;
    }

    /// <summary>A box round every place of a shape between two distances, with room for rounding.</summary>
    private static Bounds Stretch(in Shape shape, Vector3 direction, float from, float to)
    {
        var (first, last) = (shape.Moved(direction * from).Bounds, shape.Moved(direction * to).Bounds);
        var room = new Vector3(Rounding);
        return new(Vector3.Min(first.Min, last.Min) - room, Vector3.Max(first.Max, last.Max) + room);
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

    /// <summary>
    /// Whether a box lies wholly above the highest sample of every cell under it, and so above the surface: every
    /// point that <see cref="Buried"/> probes lies within the shape's bounds.
    /// </summary>
    private bool IsAbove(Bounds box)
    {
        var origin = ground.Position;
        if (box.Min.Y >= origin.Y + ground.HeightRange.Highest)
            return true;

        var highest = Blocks(out var side);
        var last = ground.Resolution - 2;
        var (low, high) = ((box.Min - origin).XZ / ground.Spacing, (box.Max - origin).XZ / ground.Spacing);
        var (x0, z0) = (Cell(low.X, last) / BlockCells, Cell(low.Y, last) / BlockCells);
        var (x1, z1) = (Cell(high.X, last) / BlockCells, Cell(high.Y, last) / BlockCells);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (box.Min.Y < origin.Y + highest[z * side + x])
                    return false;
            }
        }

        return true;
    }

    /// <summary>The cell that a sample coordinate falls in, as the ground itself finds it.</summary>
    private static int Cell(float place, int last) => Math.Min((int)MathF.Min(MathF.Max(place, 0), last + 1), last);

    /// <summary>The highest sample of each block of cells, its corners included.</summary>
    private float[] Blocks(out int side)
    {
        side = blocks.Side;
        if (blocks.Version == ground.HeightVersion)
            return blocks.Highest;

        var resolution = ground.Resolution;
        var heights = ground.Heights;
        side = (resolution - 2) / BlockCells + 1;
        var highest = new float[side * side];
        for (var bz = 0; bz < side; bz++)
        {
            for (var bx = 0; bx < side; bx++)
            {
                var top = float.MinValue;
                for (var z = bz * BlockCells; z <= Math.Min((bz + 1) * BlockCells, resolution - 1); z++)
                {
                    for (var x = bx * BlockCells; x <= Math.Min((bx + 1) * BlockCells, resolution - 1); x++)
                        top = MathF.Max(top, heights[z * resolution + x]);
                }

                highest[bz * side + bx] = top;
            }
        }

        blocks = (ground.HeightVersion, side, highest);
        return highest;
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
