using System.Runtime.InteropServices;
using Veltmark.Desktop.Gpu;

namespace Veltmark.Desktop.Rendering;

/// <summary>A mesh on the graphics card, and the copies of it that the picture being drawn shows.</summary>
internal sealed class MeshBatch : IDisposable
{
    private const int InstancesPerDraw = 128;

    /// <summary>An index can name this many corners at most.</summary>
    private const int MostShared = ushort.MaxValue + 1;

    private readonly Geometry geometry = new();

    /// <summary>The corners a copy takes when they are drawn as they come, without indices; else 0.</summary>
    private readonly int vertexCount;

    public MeshBatch(Mesh mesh)
    {
        var (corners, indices) = Share(mesh.Vertices);
        geometry.AddVertices<Corner>(corners, Slot.Float4, Slot.Bytes4);
        if (indices is null)
            vertexCount = corners.Length;
        else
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
    }

    /// <summary>The copies of each kind of <see cref="MeshQueue"/>.</summary>
    private List<Instance>?[] Queues { get; } = new List<Instance>?[2 * Enum.GetValues<MeshQueue>().Length];

    public void Add(MeshQueue queue, in Instance instance, bool mirrored) =>
        (Queues[2 * (int)queue + (mirrored ? 1 : 0)] ??= []).Add(instance);

    /// <summary>Draws a queue's copies, and empties it.</summary>
    public void Draw(MeshQueue queue)
    {
        Draw(Queues[2 * (int)queue], mirrored: false);
        Draw(Queues[2 * (int)queue + 1], mirrored: true);
    }

    public void Dispose() => geometry.Dispose();

    private void Draw(List<Instance>? instances, bool mirrored)
    {
        if (instances is not { Count: > 0 })
            return;

        GpuState.ShowInsides(mirrored);
        for (var first = 0; first < instances.Count; first += InstancesPerDraw)
        {
            var count = Math.Min(InstancesPerDraw, instances.Count - first);
            geometry.Write<Instance>(CollectionsMarshal.AsSpan(instances).Slice(first, count));
            if (vertexCount > 0)
                geometry.Draw(vertexCount, count);
            else
                geometry.DrawIndexed(count);
        }

        instances.Clear();
    }

    /// <summary>
    /// The mesh's corners, each once, and its triangles as indices into them: the driver then shades a corner that
    /// several triangles share once rather than for each. A mesh with too many corners for an index stays as it is.
    /// </summary>
    private static (Corner[] Corners, ushort[]? Indices) Share(ReadOnlySpan<Vertex> vertices)
    {
        // In reverse, since OpenGL takes the other way round for a triangle's front.
        var all = new Corner[vertices.Length];
        for (var i = 0; i < all.Length; i++)
        {
            var vertex = vertices[all.Length - 1 - i];
            all[i] = new(new(vertex.Position, (float)vertex.Paint), vertex.Color.Packed);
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
