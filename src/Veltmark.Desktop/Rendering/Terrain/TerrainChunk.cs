using System.Numerics;
using System.Runtime.InteropServices;
using Veltmark.Desktop.Gpu;

namespace Veltmark.Desktop.Rendering.Terrain;

/// <summary>
/// Which square of a ground, how many of its cells one drawn cell spans, and whether its triangles are drawn in runs
/// by the layers they show.
/// </summary>
internal readonly record struct ChunkKey(GroundSurvey Land, int X, int Z, int Step, bool ByLayers);

/// <summary>A run of a square's triangles that show the same of the first four layers, which are bits.</summary>
internal readonly record struct LayerRun(int Layers, int Skipped, int Count);

/// <summary>A block of a chunk's cells: a stretch of its indices, and a box that holds every triangle of it.</summary>
internal readonly record struct ChunkPiece(int Skipped, int Count, Bounds Box);

/// <summary>A square of the ground. A skirt hangs from its rim and hides the cracks towards coarser neighbours.</summary>
internal sealed class TerrainChunk : IDisposable
{
    public const int Cells = 16;

    /// <summary>The first four layers, one bit each, the first layer lowest.</summary>
    public const int AllFirstLayers = (1 << GroundSkin.LayersPerTexture) - 1;

    /// <summary>Triangles that a run of their own layers takes at the least; fewer join a run of more layers.</summary>
    private const int LeastRun = 32;

    /// <summary>
    /// The blocks of a chunk along a side: some 4 m of the ground's usual cells, about as far as a vehicle's shadow
    /// reaches past it, so that the ground between the units of a crowd is drawn without the shadow's test.
    /// </summary>
    private const int PiecesAcross = 8;

    /// <summary>The pieces of a chunk at the most.</summary>
    public const int MostPieces = PiecesAcross * PiecesAcross;

    private const float PatchSize = 160;
    private const float PatchContrast = 0.3f;
    private const float HollowShade = 0.09f;
    private const int HollowReach = 3;

    private readonly Geometry geometry = new();

    public TerrainChunk(ChunkKey key)
    {
        Bounds = key.Land.BoundsOf(key.X, key.Z);
        var skirt = Bounds.Size.Y > 0 ? 1 : 0;
        Reach = Bounds with { Min = Bounds.Min - new Vector3(0, skirt * key.Step, 0) };
        var cells = Cells / key.Step;
        var side = cells + 1 + 2 * skirt;
        var corners = new Corner[side * side];
        for (var i = 0; i < corners.Length; i++)
        {
            var (x, z) = (i % side - skirt, i / side - skirt);
            var (inX, inZ) = (Math.Clamp(x, 0, cells), Math.Clamp(z, 0, cells));
            var drop = (x, z) == (inX, inZ) ? 0 : key.Step;
            var (groundX, groundZ) = (key.X * Cells + inX * key.Step, key.Z * Cells + inZ * key.Step);
            corners[i] = CornerAt(key.Land, groundX, groundZ, drop, key.Step);
            ShowsSecondLayers |= corners[i].SecondWeights != 0;
        }

        var (triangles, pieces) = Triangles(corners, side);
        if (ShowsSecondLayers || !key.ByLayers)
            (Runs, Pieces) = ([new(AllFirstLayers, 0, triangles.Count)], pieces);
        else
        {
            (corners, triangles, Runs) = ByLayers(corners, triangles);
            Pieces = [new(0, triangles.Count, Reach)];
        }
        geometry.AddVertices(corners, Slot.Float3, Slot.Float2, Slot.Bytes4, Slot.Bytes4, Slot.Float3);
        geometry.AddIndices(CollectionsMarshal.AsSpan(triangles));
    }

    public Bounds Bounds { get; }

    /// <summary>
    /// Whether any of its corners has weight in the second four layers. Where none has, their blend adds exactly
    /// nothing, so the square is drawn with the blend of the first four alone.
    /// </summary>
    public bool ShowsSecondLayers { get; }

    /// <summary>
    /// Its triangles, in runs by which of the first four layers their corners show. A run's corners are handed the
    /// weights of those layers alone, first and in their order. A square that shows the second four, or one not drawn by
    /// its layers, is one run of all.
    /// </summary>
    public LayerRun[] Runs { get; }

    /// <summary>
    /// The chunk's triangles in blocks of a few cells a side, one after the other, so that a lamp that reaches a corner
    /// of a chunk is worked out only in the blocks that it reaches; one block where the chunk is drawn in runs of layers.
    /// </summary>
    public ChunkPiece[] Pieces { get; }

    /// <summary>All that it draws, its skirt with it.</summary>
    public Bounds Reach { get; }

    public void Draw() => geometry.DrawIndexed();

    public void Draw(in LayerRun run) => geometry.DrawIndexed(skipped: run.Skipped, indices: run.Count);

    /// <summary>Draws the pieces from one to another, not including the last, which follow one another in the indices.</summary>
    public void Draw(int firstPiece, int endPiece)
    {
        var (first, last) = (Pieces[firstPiece], Pieces[endPiece - 1]);
        geometry.DrawIndexed(skipped: first.Skipped, indices: last.Skipped + last.Count - first.Skipped);
    }

    public void Dispose() => geometry.Dispose();

    /// <summary>
    /// Broad light and dark patches hide the textures' repeats; hollows are darker and crests lighter. The slope
    /// across the drawn cells on either side lights the corner, so that steep ground shades smoothly, not cell by cell.
    /// </summary>
    private static Corner CornerAt(GroundSurvey land, int x, int z, float drop, int step)
    {
        var point = land.PointAt(x, z);
        var around =
            land.PointAt(x - HollowReach, z).Y
            + land.PointAt(x + HollowReach, z).Y
            + land.PointAt(x, z - HollowReach).Y
            + land.PointAt(x, z + HollowReach).Y;
        var brightness =
            1
            + PatchContrast * (TilingNoise.At(point.XZ / PatchSize, 8) - 0.5f)
            + HollowShade * Math.Clamp(point.Y - around / 4, -2, 1);
        var (first, second) = land.WeightsAt(x, z);
        return new(
            point,
            new(brightness, drop),
            GpuColours.Pack(first),
            GpuColours.Pack(second),
            Slope(land, x, z, step)
        );
    }

    private static Vector3 Slope(GroundSurvey land, int x, int z, int step)
    {
        var (west, east) = (land.PointAt(x - step, z), land.PointAt(x + step, z));
        var (south, north) = (land.PointAt(x, z - step), land.PointAt(x, z + step));
        var alongX = (east.Y - west.Y) / MathF.Max(east.X - west.X, 1e-3f);
        var alongZ = (north.Y - south.Y) / MathF.Max(north.Z - south.Z, 1e-3f);
        return Vector3.Normalize(new(-alongX, 1, -alongZ));
    }

    /// <summary>
    /// Most triangles show one to three layers where they lie, and the blend of those alone is shorter. Their corners
    /// are copied for each run that they serve, with the weights moved up.
    /// </summary>
    private static (Corner[], List<ushort>, LayerRun[]) ByLayers(Corner[] corners, List<ushort> triangles)
    {
        var shown = new int[triangles.Count / 3];
        for (var i = 0; i < shown.Length; i++)
            shown[i] =
                LayersAt(corners[triangles[3 * i]])
                | LayersAt(corners[triangles[3 * i + 1]])
                | LayersAt(corners[triangles[3 * i + 2]]);
        JoinSmallRuns(shown);

        var (copies, indices, runs) = (new List<Corner>(), new List<ushort>(triangles.Count), new List<LayerRun>());
        var copyOf = new int[corners.Length];
        foreach (var layers in shown.Distinct().Order())
        {
            Array.Fill(copyOf, -1);
            var skipped = indices.Count;
            for (var i = 0; i < triangles.Count; i++)
            {
                if (shown[i / 3] != layers)
                    continue;

                var corner = triangles[i];
                if (copyOf[corner] < 0)
                {
                    copyOf[corner] = copies.Count;
                    copies.Add(corners[corner] with { FirstWeights = Packed(corners[corner].FirstWeights, layers) });
                }
                indices.Add((ushort)copyOf[corner]);
            }
            runs.Add(new(layers, skipped, indices.Count - skipped));
        }

        return ([.. copies], indices, [.. runs]);
    }

    /// <summary>
    /// Each run is a draw of its own, so the triangles of a small one join the larger run of the fewest layers that holds
    /// theirs, or where none does, those of all such small runs join in one.
    /// </summary>
    private static void JoinSmallRuns(int[] shown)
    {
        Span<int> count = stackalloc int[AllFirstLayers + 1];
        foreach (var layers in shown)
            count[layers]++;

        Span<int> into = stackalloc int[AllFirstLayers + 1];
        var left = 0;
        for (var layers = 1; layers <= AllFirstLayers; layers++)
        {
            into[layers] = count[layers] is 0 or >= LeastRun ? layers : Holding(count, layers);
            if (into[layers] == 0)
                left |= layers;
        }

        var rest = Holding(count, left) is var holding and not 0 ? holding : left;
        for (var i = 0; i < shown.Length; i++)
            shown[i] = into[shown[i]] is var joined and not 0 ? joined : rest;
    }

    /// <summary>Of the runs that are not small, the one of the fewest layers that holds these; nought where none does.</summary>
    private static int Holding(ReadOnlySpan<int> count, int layers)
    {
        var best = 0;
        for (var other = 1; other <= AllFirstLayers; other++)
        {
            if (
                count[other] >= LeastRun
                && (other & layers) == layers
                && (best == 0 || BitOperations.PopCount((uint)other) < BitOperations.PopCount((uint)best))
            )
                best = other;
        }

        return best;
    }

    /// <summary>The layers whose weight at a corner is not nought; where none has any, the first shows.</summary>
    private static int LayersAt(in Corner corner)
    {
        var layers = 0;
        for (var layer = 0; layer < GroundSkin.LayersPerTexture; layer++)
        {
            if ((corner.FirstWeights >> (8 * layer) & byte.MaxValue) != 0)
                layers |= 1 << layer;
        }

        return layers == 0 ? 1 : layers;
    }

    /// <summary>The weights of the layers named, moved to the lowest bytes in their order.</summary>
    private static uint Packed(uint weights, int layers)
    {
        var (packed, next) = (0u, 0);
        for (var layer = 0; layer < GroundSkin.LayersPerTexture; layer++)
        {
            if ((layers & 1 << layer) != 0)
                packed |= (weights >> (8 * layer) & byte.MaxValue) << (8 * next++);
        }

        return packed;
    }

    /// <summary>
    /// Two triangles a cell, the cells block by block, and the blocks row by row; each block's box holds its corners
    /// where the skirt's drop puts them.
    /// </summary>
    private static (List<ushort>, ChunkPiece[]) Triangles(Corner[] corners, int side)
    {
        var cells = side - 1;
        var blocks = Math.Min(PiecesAcross, cells);
        var indices = new List<ushort>(6 * cells * cells);
        var pieces = new ChunkPiece[blocks * blocks];
        for (var blockZ = 0; blockZ < blocks; blockZ++)
        for (var blockX = 0; blockX < blocks; blockX++)
        {
            var skipped = indices.Count;
            var box = new Bounds(new(float.PositiveInfinity), new(float.NegativeInfinity));
            for (var z = cells * blockZ / blocks; z < cells * (blockZ + 1) / blocks; z++)
            for (var x = cells * blockX / blocks; x < cells * (blockX + 1) / blocks; x++)
            {
                var (south, north) = (z * side + x, (z + 1) * side + x);
                foreach (var index in (ReadOnlySpan<int>)[south, south + 1, north + 1, south, north + 1, north])
                {
                    indices.Add((ushort)index);
                    var corner = corners[index];
                    box = box.Including(corner.Position)
                        .Including(corner.Position - new Vector3(0, corner.BrightnessAndDrop.Y, 0));
                }
            }
            pieces[blockZ * blocks + blockX] = new(skipped, indices.Count - skipped, box);
        }

        return (indices, pieces);
    }

    private readonly record struct Corner(
        Vector3 Position,
        Vector2 BrightnessAndDrop,
        uint FirstWeights,
        uint SecondWeights,
        Vector3 Normal
    );
}
