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

    /// <summary>The copies of each kind of <see cref="MeshQueue"/>, and their distances from the eye.</summary>
    private List<Instance>?[] Queues { get; } = new List<Instance>?[2 * Enum.GetValues<MeshQueue>().Length];

    private List<float>?[] Distances { get; } = new List<float>?[2 * Enum.GetValues<MeshQueue>().Length];

    public void Add(MeshQueue queue, in Instance instance, bool mirrored, float distance)
    {
        var index = 2 * (int)queue + (mirrored ? 1 : 0);
        (Queues[index] ??= []).Add(instance);
        (Distances[index] ??= []).Add(distance);
    }

    /// <summary>The mean distance of a queue's copies from the eye, or none if it has none.</summary>
    public float? MeanDistance(MeshQueue queue)
    {
        var (sum, count) = (0f, 0);
        for (var index = 2 * (int)queue; index <= 2 * (int)queue + 1; index++)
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
        for (var index = 2 * (int)queue; index <= 2 * (int)queue + 1; index++)
        {
            if (Queues[index] is not { Count: > 0 } instances)
                continue;

            if (queue == MeshQueue.Solid)
                CollectionsMarshal.AsSpan(Distances[index]).Sort(CollectionsMarshal.AsSpan(instances));
            var shape =
                queue == MeshQueue.Casters
                    ? bare ??= Shape.Of(mesh, byPlaceOnly: true)
                    : painted ??= Shape.Of(mesh, byPlaceOnly: false);
            Draw(shape, instances, mirrored: index % 2 == 1);
            Distances[index]!.Clear();
        }
    }

    public void Dispose()
    {
        painted?.Dispose();
        bare?.Dispose();
    }

    private static void Draw(Shape shape, List<Instance> instances, bool mirrored)
    {
        GpuState.ShowInsides(mirrored);
        for (var first = 0; first < instances.Count; first += InstancesPerDraw)
        {
            var count = Math.Min(InstancesPerDraw, instances.Count - first);
            shape.Geometry.Write<Instance>(CollectionsMarshal.AsSpan(instances).Slice(first, count));
            if (shape.VertexCount > 0)
                shape.Geometry.Draw(shape.VertexCount, count);
            else
                shape.Geometry.DrawIndexed(count);
        }

        instances.Clear();
    }

    /// <summary>
    /// The mesh's corners, each once, and its triangles as indices into them: the driver then shades a corner that
    /// several triangles share once rather than for each. A mesh with too many corners for an index stays as it is.
    /// </summary>
    private static (Corner[] Corners, ushort[]? Indices) Share(ReadOnlySpan<Vertex> vertices, bool byPlaceOnly)
    {
        // In reverse, since OpenGL takes the other way round for a triangle's front.
        var all = new Corner[vertices.Length];
        for (var i = 0; i < all.Length; i++)
        {
            var vertex = vertices[all.Length - 1 - i];
            all[i] = byPlaceOnly
                ? new(new(vertex.Position, 0), 0)
                : new(new(vertex.Position, (float)vertex.Paint), vertex.Color.Packed);
        }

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
    private sealed record Shape(Geometry Geometry, int VertexCount) : IDisposable
    {
        public static Shape Of(Mesh mesh, bool byPlaceOnly)
        {
            var (geometry, (corners, indices)) = (new Geometry(), Share(mesh.Vertices, byPlaceOnly));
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
                Slot.Bytes4
            );
            return new(geometry, indices is null ? corners.Length : 0);
        }

        public void Dispose() => Geometry.Dispose();
    }
}

internal enum MeshQueue
{
    Casters,
    Solid,
    Translucent,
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
    uint Lamp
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
            material.Lamp.Packed
        );
    }
}
