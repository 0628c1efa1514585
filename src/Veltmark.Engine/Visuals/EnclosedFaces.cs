namespace Veltmark.Engine.Visuals;

/// <summary>
/// The faces of a mesh that lie inside another of its solids, where no eye outside can see them: the end of a belly
/// inside its tracks, the foot of a turret sunk in the deck. A model is built of solids that overlap, and the software
/// driver sets up every triangle that faces the eye before the depth test throws its pixels away, so a picture draws
/// the mesh without them. Only closed convex solids hide anything, and a face hides only where it lies wholly inside
/// one (or pressed against one of its faces, looking into it), so the outside of the mesh is what it was.
/// </summary>
public static class EnclosedFaces
{
    /// <summary>How far inside a solid a corner must lie to count as hidden, and the play in a plane, in the mesh's units.</summary>
    private const float Depth = 0.001f;

    /// <summary>The cosine under which a face pressed against a solid's face looks into it.</summary>
    private const float Facing = -0.99f;

    /// <summary>The mesh without its hidden faces; the mesh itself, when none is.</summary>
    public static Mesh Without(Mesh mesh)
    {
        var vertices = mesh.Vertices.ToArray();
        var faces = vertices.Length / 3;
        var solids = Solids(vertices);
        if (solids.Count < 2)
            return mesh;

        var kept = new List<Vertex>(vertices.Length);
        for (var face = 0; face < faces; face++)
        {
            var corners = vertices.AsSpan(3 * face, 3);
            if (!Hidden(solids, corners, face))
                kept.AddRange(corners);
        }

        return kept.Count == vertices.Length ? mesh : new([.. kept]);
    }

    private static bool Hidden(List<Solid> solids, ReadOnlySpan<Vertex> corners, int face)
    {
        foreach (var solid in solids)
        {
            if (solid.Hides(corners, face))
                return true;
        }

        return false;
    }

    /// <summary>The pieces of a mesh, faces joined by the places they share, that are closed and convex.</summary>
    private static List<Solid> Solids(Vertex[] vertices)
    {
        var faces = vertices.Length / 3;
        var pieceOf = Enumerable.Range(0, faces).ToArray();
        var firstAt = new Dictionary<Vector3, int>();
        for (var face = 0; face < faces; face++)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var place = vertices[3 * face + corner].Position;
                if (firstAt.TryGetValue(place, out var other))
                    pieceOf[Root(face)] = Root(other);
                else
                    firstAt[place] = face;
            }
        }

        var pieces = new Dictionary<int, List<int>>();
        for (var face = 0; face < faces; face++)
        {
            if (!pieces.TryGetValue(Root(face), out var members))
                pieces[Root(face)] = members = [];
            members.Add(face);
        }

        var solids = new List<Solid>();
        foreach (var members in pieces.Values)
        {
            if (Solid.Of(vertices, members) is { } solid)
                solids.Add(solid);
        }

        return solids;

        int Root(int face)
        {
            while (pieceOf[face] != face)
                face = pieceOf[face] = pieceOf[pieceOf[face]];
            return face;
        }
    }

    private sealed class Solid(HashSet<int> members, (Vector3 Normal, float Offset)[] planes, Bounds bounds)
    {
        private readonly Bounds grown = new(bounds.Min - new Vector3(Depth), bounds.Max + new Vector3(Depth));

        public static Solid? Of(Vertex[] vertices, List<int> members)
        {
            var planes = new List<(Vector3 Normal, float Offset)>();
            var edges = new Dictionary<(Vector3, Vector3), int>();
            var corners = new HashSet<Vector3>();
            var bounds = new Bounds(vertices[3 * members[0]].Position, vertices[3 * members[0]].Position);
            foreach (var face in members)
            {
                var (a, b, c) = (
                    vertices[3 * face].Position,
                    vertices[3 * face + 1].Position,
                    vertices[3 * face + 2].Position
                );
                bounds = bounds.Including(a).Including(b).Including(c);
                var normal = Vector3.Cross(b - a, c - a);
                if (normal.LengthSquared() > 0)
                    planes.Add((Vector3.Normalize(normal), Vector3.Dot(Vector3.Normalize(normal), a)));
                Meet(a, b);
                Meet(b, c);
                Meet(c, a);
                corners.UnionWith([a, b, c]);
            }

            // Closed: every edge is met once each way.
            foreach (var ((from, to), count) in edges)
            {
                if (count != 1 || edges.GetValueOrDefault((to, from)) != 1)
                    return null;
            }

            if (planes.Count < 4)
                return null;

            // Convex: no corner lies outside any face's plane. A big solid has thousands of faces, and each place is
            // the corner of several of them, so each place is tried once.
            foreach (var (normal, offset) in planes)
            {
                foreach (var corner in corners)
                {
                    if (Vector3.Dot(normal, corner) - offset > Depth / 10)
                        return null;
                }
            }

            return new([.. members], [.. planes], bounds);

            void Meet(Vector3 from, Vector3 to) => edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
        }

        /// <summary>Whether another piece's face lies wholly inside, or pressed against a face of it looking in.</summary>
        public bool Hides(ReadOnlySpan<Vertex> corners, int face)
        {
            var (a, b, c) = (corners[0].Position, corners[1].Position, corners[2].Position);
            if (!grown.Contains(a) || !grown.Contains(b) || !grown.Contains(c) || members.Contains(face))
                return false;

            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() == 0)
                return false;

            normal = Vector3.Normalize(normal);
            foreach (var (planeNormal, offset) in planes)
            {
                var against = Vector3.Dot(planeNormal, normal) < Facing;
                foreach (var corner in (ReadOnlySpan<Vector3>)[a, b, c])
                {
                    var height = Vector3.Dot(planeNormal, corner) - offset;
                    if (height > Depth || (height > -Depth && !against))
                        return false;
                }
            }

            return true;
        }
    }
}
