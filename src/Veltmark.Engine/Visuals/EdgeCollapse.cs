namespace Veltmark.Engine.Visuals;

/// <summary>
/// Takes away a mesh's edges, least error first, by moving one end onto the other, for as long as the moved corner
/// stays within a distance of the planes of every face it has taken in. The rims of the mesh's holes are held the
/// same way, by planes across them. Only the shape counts, not the paint: this is for drawing depth alone.
/// </summary>
internal sealed class EdgeCollapse
{
    /// <summary>A face that would turn further than this (the cosine of its turn) is not worth the saving.</summary>
    private const float LeastFacing = 0.5f;

    /// <summary>Rounds of collapses; each round takes edges whose ends no other collapse of it has moved.</summary>
    private const int MostRounds = 24;

    private readonly Vector3[] places;
    private readonly Quadric[] errors;
    private readonly int[][] faces;
    private readonly Vertex[][] corners;
    private readonly Vector3[] facings;
    private readonly bool[] gone;
    private readonly List<int>[] around;

    private EdgeCollapse(ReadOnlySpan<Vertex> vertices)
    {
        var placeOf = new Dictionary<Vector3, int>();
        var count = vertices.Length / 3;
        faces = new int[count][];
        corners = new Vertex[count][];
        facings = new Vector3[count];
        gone = new bool[count];
        for (var face = 0; face < count; face++)
        {
            corners[face] = vertices.Slice(3 * face, 3).ToArray();
            faces[face] = [.. corners[face].Select(corner => PlaceOf(corner.Position))];
        }

        places = [.. placeOf.Keys];
        errors = new Quadric[places.Length];
        around = [.. places.Select(_ => new List<int>())];
        for (var face = 0; face < count; face++)
        {
            facings[face] = Facing(face);
            foreach (var place in faces[face])
            {
                around[place].Add(face);
                errors[place] += Quadric.Plane(facings[face], places[faces[face][0]]);
            }
        }

        HoldRims();

        int PlaceOf(Vector3 position)
        {
            if (!placeOf.TryGetValue(position, out var place))
                placeOf[position] = place = placeOf.Count;
            return place;
        }
    }

    /// <summary>The mesh with as many edges taken away as stay within the distance; the faces keep their paint.</summary>
    public static Vertex[] Simplified(ReadOnlySpan<Vertex> vertices, float distance)
    {
        var collapse = new EdgeCollapse(vertices);
        var most = distance * distance;
        var round = 0;
        while (round++ < MostRounds && collapse.Round(most))
            continue;

        return collapse.Remaining();
    }

    /// <summary>Adds, along each edge that does not join two faces, a plane across each face on it.</summary>
    private void HoldRims()
    {
        var edges = new Dictionary<(int, int), List<int>>();
        for (var face = 0; face < faces.Length; face++)
        {
            for (var side = 0; side < 3; side++)
            {
                var (a, b) = (faces[face][side], faces[face][(side + 1) % 3]);
                var key = a < b ? (a, b) : (b, a);
                if (!edges.TryGetValue(key, out var sharing))
                    edges[key] = sharing = [];
                sharing.Add(face);
            }
        }

        foreach (var ((a, b), sharing) in edges)
        {
            if (sharing.Count == 2)
                continue;

            foreach (var face in sharing)
            {
                var across = Vector3.Cross(places[b] - places[a], facings[face]);
                if (across.LengthSquared() == 0)
                    continue;

                var seam = Quadric.Plane(Vector3.Normalize(across), places[a]);
                errors[a] += seam;
                errors[b] += seam;
            }
        }
    }

    /// <summary>Collapses the cheapest edges whose ends nothing else has moved in this round; whether any went.</summary>
    private bool Round(float most)
    {
        var candidates = new List<(float Error, int From, int To)>();
        var seen = new HashSet<(int, int)>();
        for (var face = 0; face < faces.Length; face++)
        {
            if (gone[face])
                continue;

            for (var side = 0; side < 3; side++)
            {
                var (a, b) = (faces[face][side], faces[face][(side + 1) % 3]);
                if (!seen.Add(a < b ? (a, b) : (b, a)))
                    continue;

                var both = errors[a] + errors[b];
                var (ontoB, ontoA) = (both.At(places[b]), both.At(places[a]));
                if (ontoB <= most)
                    candidates.Add((ontoB, a, b));
                if (ontoA <= most)
                    candidates.Add((ontoA, b, a));
            }
        }

        candidates.Sort(static (x, y) => x.Error.CompareTo(y.Error));
        var moved = new HashSet<int>();
        foreach (var (_, from, to) in candidates)
        {
            if (moved.Contains(from) || moved.Contains(to) || !Keeps(from, to))
                continue;

            Collapse(from, to);
            moved.Add(from);
            moved.Add(to);
        }

        return moved.Count > 0;
    }

    /// <summary>Whether every face that keeps its area after the move still faces much as it did.</summary>
    private bool Keeps(int from, int to)
    {
        foreach (var face in around[from])
        {
            if (gone[face] || faces[face].Contains(to))
                continue;

            var moved = faces[face].Select(place => place == from ? places[to] : places[place]).ToArray();
            var turned = Vector3.Cross(moved[1] - moved[0], moved[2] - moved[0]);
            if (turned.LengthSquared() == 0 || Vector3.Dot(Vector3.Normalize(turned), facings[face]) < LeastFacing)
                return false;
        }

        return true;
    }

    private void Collapse(int from, int to)
    {
        foreach (var face in around[from])
        {
            if (gone[face])
                continue;

            if (faces[face].Contains(to))
            {
                gone[face] = true;
                continue;
            }

            faces[face][Array.IndexOf(faces[face], from)] = to;
            around[to].Add(face);
        }

        errors[to] += errors[from];
        around[from].Clear();
    }

    private Vertex[] Remaining()
    {
        var kept = new List<Vertex>();
        for (var face = 0; face < faces.Length; face++)
        {
            if (gone[face])
                continue;

            for (var corner = 0; corner < 3; corner++)
                kept.Add(corners[face][corner] with { Position = places[faces[face][corner]] });
        }

        return [.. kept];
    }

    private Vector3 Facing(int face)
    {
        var (a, b, c) = (places[faces[face][0]], places[faces[face][1]], places[faces[face][2]]);
        var cross = Vector3.Cross(b - a, c - a);
        return cross.LengthSquared() == 0 ? Vector3.Zero : Vector3.Normalize(cross);
    }

    /// <summary>The sum of the squared distances of a point from some planes.</summary>
    private readonly record struct Quadric(
        double XX,
        double XY,
        double XZ,
        double XW,
        double YY,
        double YZ,
        double YW,
        double ZZ,
        double ZW,
        double WW
    )
    {
        public static Quadric Plane(Vector3 normal, Vector3 through)
        {
            var (x, y, z, w) = (
                (double)normal.X,
                (double)normal.Y,
                (double)normal.Z,
                -(double)Vector3.Dot(normal, through)
            );
            return new(x * x, x * y, x * z, x * w, y * y, y * z, y * w, z * z, z * w, w * w);
        }

        public float At(Vector3 point)
        {
            var (x, y, z) = ((double)point.X, (double)point.Y, (double)point.Z);
            var error =
                XX * x * x
                + YY * y * y
                + ZZ * z * z
                + 2 * (XY * x * y + XZ * x * z + YZ * y * z + XW * x + YW * y + ZW * z)
                + WW;
            return (float)Math.Max(error, 0);
        }

        public static Quadric operator +(Quadric a, Quadric b) =>
            new(
                a.XX + b.XX,
                a.XY + b.XY,
                a.XZ + b.XZ,
                a.XW + b.XW,
                a.YY + b.YY,
                a.YZ + b.YZ,
                a.YW + b.YW,
                a.ZZ + b.ZZ,
                a.ZW + b.ZW,
                a.WW + b.WW
            );
    }
}
