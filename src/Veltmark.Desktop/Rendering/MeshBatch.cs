using System.Runtime.InteropServices;
using Veltmark.Desktop.Gpu;

namespace Veltmark.Desktop.Rendering;

/// <summary>A mesh on the graphics card, and the copies of it that the picture being drawn shows.</summary>
internal sealed class MeshBatch(Mesh mesh) : IDisposable
{
    private const int InstancesPerDraw = 128;

    /// <summary>An index can name this many corners at most.</summary>
    private const int MostShared = ushort.MaxValue + 1;

    /// <summary>Made when first drawn, since a coarse copy may be only ever drawn into the shadow map.</summary>
    private Shape? painted;

    /// <summary>For the shadow map, which needs only depth: a corner is shared by all faces that meet at its place.</summary>
    private Shape? bare;

    /// <summary>The lists of copies of a kind of <see cref="MeshQueue"/>: mirrored or not, and each way of drawing.</summary>
    private static readonly int ListsPerQueue = 2 * Undersides.Ways;

    /// <summary>The copies of each kind of <see cref="MeshQueue"/>, and their distances from the eye.</summary>
    private List<Instance>?[] Queues { get; } = new List<Instance>?[ListsPerQueue * Enum.GetValues<MeshQueue>().Length];

    private List<float>?[] Distances { get; } = new List<float>?[ListsPerQueue * Enum.GetValues<MeshQueue>().Length];

    /// <summary>Adds a copy, which leaves out so many bands of its <see cref="Undersides"/>.</summary>
    public void Add(MeshQueue queue, in Instance instance, bool mirrored, float distance, int hidden = 0)
    {
        var index = ListsPerQueue * (int)queue + 2 * hidden + (mirrored ? 1 : 0);
        (Queues[index] ??= []).Add(instance);
        (Distances[index] ??= []).Add(distance);
    }

    /// <summary>Forgets the copies of every queue that were added and not drawn.</summary>
    public void Clear()
    {
        for (var index = 0; index < Queues.Length; index++)
        {
            Queues[index]?.Clear();
            Distances[index]?.Clear();
        }
    }

    /// <summary>The mean distance of a queue's copies from the eye, or none if it has none.</summary>
    public float? MeanDistance(MeshQueue queue)
    {
        var (sum, count) = (0f, 0);
        for (var index = ListsPerQueue * (int)queue; index < ListsPerQueue * ((int)queue + 1); index++)
        {
            foreach (var distance in CollectionsMarshal.AsSpan(Distances[index]))
                sum += distance;
            count += Distances[index]?.Count ?? 0;
        }

        return count == 0 ? null : sum / count;
    }

    /// <summary>
    /// Draws a queue's copies, and empties it. Solid copies go nearest first, so that the driver shades none of what
    /// they hide.
    /// </summary>
    public void Draw(MeshQueue queue)
    {
        for (var index = ListsPerQueue * (int)queue; index < ListsPerQueue * ((int)queue + 1); index++)
        {
            if (Queues[index] is not { Count: > 0 } instances)
                continue;

            if (queue is MeshQueue.Solid or MeshQueue.Lamplit)
                CollectionsMarshal.AsSpan(Distances[index]).Sort(CollectionsMarshal.AsSpan(instances));
            var shape =
                queue == MeshQueue.Casters
                    ? bare ??= Shape.Of(mesh, byPlaceOnly: true)
                    : painted ??= Shape.Of(mesh, byPlaceOnly: false);
            Draw(shape, instances, mirrored: index % 2 == 1, hidden: index % ListsPerQueue / 2);
            Distances[index]!.Clear();
        }
    }

    public void Dispose()
    {
        painted?.Dispose();
        bare?.Dispose();
    }

    private static void Draw(Shape shape, List<Instance> instances, bool mirrored, int hidden)
    {
        GpuState.ShowInsides(mirrored);
        var skipped = 3 * shape.BandStarts[hidden];
        for (var first = 0; first < instances.Count; first += InstancesPerDraw)
        {
            var count = Math.Min(InstancesPerDraw, instances.Count - first);
            shape.Geometry.Write<Instance>(CollectionsMarshal.AsSpan(instances).Slice(first, count));
            if (shape.VertexCount > 0)
                shape.Geometry.Draw(shape.VertexCount - skipped, count, skipped);
            else
                shape.Geometry.DrawIndexed(count, skipped);
        }

        instances.Clear();
    }

    /// <summary>
    /// The mesh's triangles in the order they are drawn: band by band of its <see cref="Undersides"/>, the steepest
    /// first, and within a band as the mesh has them, but each the other way round, as OpenGL takes a triangle's front;
    /// and where each band starts, in triangles.
    /// </summary>
    private static (Corner[] Corners, int[] BandStarts) InBands(ReadOnlySpan<Vertex> vertices, bool byPlaceOnly)
    {
        var triangles = vertices.Length / 3;
        var bands = new int[triangles];
        for (var triangle = 0; triangle < triangles; triangle++)
        {
            var (a, b, c) = (
                vertices[3 * triangle].Position,
                vertices[3 * triangle + 1].Position,
                vertices[3 * triangle + 2].Position
            );
            bands[triangle] = Undersides.BandOf(Vector3.Cross(b - a, c - a));
        }

        // The mesh's last triangle came first before the bands, so the order within each band stays as it was.
        var order = Enumerable.Range(0, triangles).Reverse().OrderBy(triangle => bands[triangle]).ToArray();
        var (all, starts) = (new Corner[3 * triangles], new int[Undersides.Ways]);
        for (var i = 0; i < order.Length; i++)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var vertex = vertices[3 * order[i] + 2 - corner];
                all[3 * i + corner] = byPlaceOnly
                    ? new(new(vertex.Position, 0), 0)
                    : new(new(vertex.Position, (float)vertex.Paint), vertex.Color.Packed);
            }
        }

        for (var way = 1; way < starts.Length; way++)
            starts[way] = bands.Count(band => band < way);
        return (all, starts);
    }

    /// <summary>
    /// The corners, each once, and the triangles as indices into them: the driver then shades a corner that several
    /// triangles share once rather than for each. A mesh with too many corners for an index stays as it is.
    /// </summary>
    private static (Corner[] Corners, ushort[]? Indices) Share(Corner[] all)
    {
        var (shared, corners, indices) = (new Dictionary<Corner, ushort>(), new List<Corner>(), new ushort[all.Length]);
        for (var i = 0; i < all.Length; i++)
        {
            if (!shared.TryGetValue(all[i], out var index))
            {
                if (corners.Count == MostShared)
                    return (all, null);
                shared[all[i]] = index = (ushort)corners.Count;
                corners.Add(all[i]);
            }

            indices[i] = index;
        }

        return ([.. corners], indices);
    }

    private readonly record struct Corner(Vector4 PositionAndPaint, uint Colour);

    /// <summary>The mesh's corners on the card, and the stream of its copies.</summary>
    /// <param name="VertexCount">The corners a copy takes when they are drawn as they come, without indices; else 0.</param>
    /// <param name="BandStarts">For each way of drawing a copy, the triangles it leaves out at the start.</param>
    private sealed record Shape(Geometry Geometry, int VertexCount, int[] BandStarts) : IDisposable
    {
        public static Shape Of(Mesh mesh, bool byPlaceOnly)
        {
            var (inBands, bandStarts) = InBands(mesh.Vertices, byPlaceOnly);
            var (geometry, (corners, indices)) = (new Geometry(), Share(inBands));
            geometry.AddVertices<Corner>(corners, Slot.Float4, Slot.Bytes4);
            if (indices is not null)
                geometry.AddIndices(indices);
            geometry.AddStream<Instance>(
                InstancesPerDraw,
                perInstance: true,
                Slot.Float4,
                Slot.Float4,
                Slot.Float4,
                Slot.Float4,
                Slot.Float2,
                Slot.Bytes4,
                Slot.Bytes4,
                Slot.Bytes4,
                Slot.Bytes4,
                Slot.Bytes4,
                Slot.Bytes4
            );
            return new(geometry, indices is null ? corners.Length : 0, bandStarts);
        }

        public void Dispose() => Geometry.Dispose();
    }
}

internal enum MeshQueue
{
    Casters,
    Solid,
    Translucent,

    /// <summary>The solid copies that a lamp or flash reaches, drawn apart with the lamps.</summary>
    Lamplit,
}

/// <summary>One copy of a mesh as mesh.glsl takes it: the pose's three rows, and its colours.</summary>
internal readonly record struct Instance(
    Vector4 X,
    Vector4 Y,
    Vector4 Z,
    Vector4 Tint,
    Vector2 Manner,
    uint Body,
    uint Trim,
    uint Panel,
    uint Lamp,
    uint Headlamp,
    uint Sight
)
{
    public static Instance Of(in Matrix4x4 pose, Material material, Color tint)
    {
        var rows = Matrix4x4.Transpose(pose);
        var manner = new Vector2(material.Unlit ? 1 : 0, material.Blend == Blend.Additive ? 0 : 1);
        return new(
            rows.X,
            rows.Y,
            rows.Z,
            tint.Rgba,
            manner,
            material.Body.Packed,
            material.Trim.Packed,
            material.Panel.Packed,
            material.Lamp.Packed,
            material.Headlamp.Packed,
            material.Sight.Packed
        );
    }
}
