namespace Veltmark.Engine.Visuals;

/// <summary>
/// Coarser copies of a mesh, for drawing it where a pixel covers more than its small faces: the corners that fall in
/// one cell of a grid become one, at their mean, and the triangles that this flattens or turns over are left out.
/// Lamps and glowing faces keep their corners, so that no light goes out in the distance.
/// </summary>
public static class MeshDetail
{
    /// <summary>The cell of the first coarse level, in the mesh's own units; each level after it doubles it.</summary>
    public const float FinestCell = 0.02f;

    /// <summary>Coarse levels; level 0 is the mesh itself.</summary>
    public const int Levels = 4;

    /// <summary>A level that keeps more than this share of the one before it is not worth a mesh of its own.</summary>
    private const float WorthwhileShare = 0.9f;

    /// <summary>The largest share of a mesh's volume that a depth level may lose or gain.</summary>
    private const float MostBulkLost = 0.1f;

    /// <summary>The side of a level's cells, in the mesh's own units; 0 for the mesh itself.</summary>
    public static float CellOf(int level) => level <= 0 ? 0 : FinestCell * (1 << (level - 1));

    /// <summary>The mesh's corners merged within cells of a size. It may be the mesh itself, when that saves little.</summary>
    public static Mesh Coarsened(Mesh mesh, float cell)
    {
        var vertices = mesh.Vertices;
        if (cell <= 0 || vertices.Length == 0)
            return mesh;

        // Each distinct place goes to its cell once, so that a corner shared by many faces weighs no more in the mean.
        var cells = new Dictionary<(int, int, int), int>();
        var places = new Dictionary<Vector3, int>();
        var sums = new List<(Vector3 Sum, int Count)>();
        var clusterOf = new int[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var place = vertices[i].Position;
            if (!places.TryGetValue(place, out var cluster))
            {
                var key = (
                    (int)MathF.Floor(place.X / cell),
                    (int)MathF.Floor(place.Y / cell),
                    (int)MathF.Floor(place.Z / cell)
                );
                if (!cells.TryGetValue(key, out cluster))
                {
                    cells[key] = cluster = sums.Count;
                    sums.Add((Vector3.Zero, 0));
                }

                places[place] = cluster;
                sums[cluster] = (sums[cluster].Sum + place, sums[cluster].Count + 1);
            }

            clusterOf[i] = cluster;
        }

        var means = sums.Select(entry => entry.Sum / entry.Count).ToArray();
        var kept = new List<Vertex>(vertices.Length);
        var faces = new HashSet<(int, int, int)>();
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            var (a, b, c) = (vertices[i], vertices[i + 1], vertices[i + 2]);
            if (IsLit(a) || IsLit(b) || IsLit(c))
            {
                kept.AddRange([a, b, c]);
                continue;
            }

            var (ka, kb, kc) = (clusterOf[i], clusterOf[i + 1], clusterOf[i + 2]);
            if (ka == kb || kb == kc || ka == kc || !faces.Add(Rotated(ka, kb, kc)))
                continue;

            var (pa, pb, pc) = (means[ka], means[kb], means[kc]);
            var was = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            if (Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), was) <= 0)
                continue;

            kept.AddRange([a with { Position = pa }, b with { Position = pb }, c with { Position = pc }]);
        }

        return kept.Count > WorthwhileShare * vertices.Length ? mesh : new([.. kept]);
    }

    /// <summary>Each of a mesh's levels, from itself to the coarsest; a level that saves little is the one before it.</summary>
    public static Mesh[] LevelsOf(Mesh mesh) => LevelsOf(mesh, Coarsened);

    /// <summary>
    /// Each of a mesh's levels for drawing its depth alone, as the shadow map does: its edges taken away for as long
    /// as no corner moves farther than a level's cell from the faces it stood on. Paint does not matter there. A level
    /// that would flatten a thin solid, such as a barrel narrower than its cell, and so take its shadow away, changes
    /// the mesh's volume by more than <see cref="MostBulkLost"/>, and is the level before it.
    /// </summary>
    public static Mesh[] DepthLevelsOf(Mesh mesh)
    {
        var volume = VolumeOf(mesh);
        return LevelsOf(
            mesh,
            static (whole, cell) => new(EdgeCollapse.Simplified(whole.Vertices, cell)),
            coarser => MathF.Abs(VolumeOf(coarser) - volume) <= MostBulkLost * MathF.Abs(volume)
        );
    }

    /// <summary>
    /// The volume that a closed mesh encloses, each of its solids counted whole: where two overlap, what they share
    /// counts twice. A level that collapses a small solid to nothing loses that solid's volume, and its shadow.
    /// </summary>
    public static float VolumeOf(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var sum = 0f;
        for (var i = 0; i + 2 < vertices.Length; i += 3)
            sum += Vector3.Dot(vertices[i].Position, Vector3.Cross(vertices[i + 1].Position, vertices[i + 2].Position));
        return sum / 6;
    }

    private static Mesh[] LevelsOf(Mesh mesh, Func<Mesh, float, Mesh> coarsened, Func<Mesh, bool>? keeps = null)
    {
        var levels = new Mesh[Levels + 1];
        levels[0] = mesh;
        for (var level = 1; level <= Levels; level++)
        {
            var coarser = coarsened(mesh, CellOf(level));
            levels[level] =
                coarser.TriangleCount > WorthwhileShare * levels[level - 1].TriangleCount
                || keeps?.Invoke(coarser) == false
                    ? levels[level - 1]
                    : coarser;
        }

        return levels;
    }

    private static bool IsLit(in Vertex vertex) => vertex.Paint.IsLit();

    /// <summary>A face's corners from its least, which keeps its turn: the same face however it is written down.</summary>
    private static (int, int, int) Rotated(int a, int b, int c) =>
        a < b && a < c ? (a, b, c)
        : b < c ? (b, c, a)
        : (c, a, b);
}
