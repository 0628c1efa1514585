using System.Runtime.InteropServices;
using Veltmark.Desktop.Gpu;

namespace Veltmark.Desktop.Rendering.Sprites;

internal enum SpriteLayer
{
    Ground,
    Air,
}

/// <summary>One end of a quad: its two corners, and its colour as <c>Blended</c> gives it.</summary>
internal readonly record struct Edge(Vector3 Left, Vector3 Right, Vector4 Colour)
{
    public static Edge Across(Vector3 middle, Vector3 toRight, Vector4 colour) =>
        new(middle - toRight, middle + toRight, colour);
}

/// <summary>
/// A corner of a ring's piece: where it lies in the ring's own plane, in half widths of the ring's line from its
/// centre, and the ring's radius in those and its pieces a turn, of which every third is left out (none for a whole
/// ring).
/// </summary>
internal readonly record struct RingCorner(Vector3 Position, Vector2 Place, uint Colour, Vector2 Band);

/// <summary>
/// Gathers translucent quads, and draws them by their order, lowest first. A strip is quads in a row, each of which
/// begins at the edge where the one before it ends, so that the driver shades each edge's corners once. A ring is a
/// strip that its own program draws.
/// </summary>
internal sealed class SpriteBatch
{
    private const int QuadsPerDraw = 2048;
    private const int CornersPerEdge = 2;
    private const int CornersPerDraw = QuadsPerDraw * 2 * CornersPerEdge;
    private const int IndicesPerQuad = 6;

    /// <summary>A quad's triangles, by its top edge's left and right corners and then its bottom edge's.</summary>
    private static readonly int[] Triangles = [0, 1, 3, 0, 3, 2];

    private readonly Geometry geometry = new();
    private readonly Geometry ringGeometry = new();
    private readonly List<Strip>[] strips =
    [
        [],
        [],
    ];
    private readonly List<Edge>[] edges =
    [
        [],
        [],
    ];
    private readonly List<RingCorner>[] rings =
    [
        [],
        [],
    ];

    /// <summary>Each layer's strips by <see cref="OrderOf"/>.</summary>
    private readonly List<long>[] orders =
    [
        [],
        [],
    ];
    private readonly (int Strips, int Edges, int Rings)[] kept = new (int, int, int)[2];
    private readonly List<Corner> corners = [];
    private readonly List<RingCorner> ringCorners = [];
    private readonly ushort[] indices = new ushort[QuadsPerDraw * IndicesPerQuad];
    private int indexCount;
    private bool drawsRings;

    public SpriteBatch()
    {
        geometry.AddIndices(indices);
        geometry.AddStream<Corner>(CornersPerDraw, perInstance: false, Slot.Float3, Slot.Float2, Slot.Bytes4);
        ringGeometry.AddIndices(indices);
        ringGeometry.AddStream<RingCorner>(
            CornersPerDraw,
            perInstance: false,
            Slot.Float3,
            Slot.Float2,
            Slot.Bytes4,
            Slot.Float2
        );
    }

    public SpriteAtlas Atlas { get; } = new();

    private int Pending => drawsRings ? ringCorners.Count : corners.Count;

    public void Add(SpriteLayer layer, float order, in Sprite sprite, in Edge top, in Edge bottom) =>
        AddStrip(layer, order, sprite, [top, bottom]);

    /// <summary>
    /// Adds quads between each edge and the next. The sprite runs from its top to its bottom along the first quad,
    /// back along the second, and so on, so it must look the same either way up.
    /// </summary>
    public void AddStrip(SpriteLayer layer, float order, in Sprite sprite, ReadOnlySpan<Edge> run)
    {
        if (run.Length < 2)
            return;

        orders[(int)layer].Add(OrderOf(order, strips[(int)layer].Count));
        strips[(int)layer].Add(new(sprite, edges[(int)layer].Count, run.Length, IsRing: false));
        edges[(int)layer].AddRange(run);
    }

    /// <summary>Adds a ring's strip, its corners by edges, each edge's inner corner first.</summary>
    public void AddRing(SpriteLayer layer, float order, ReadOnlySpan<RingCorner> run)
    {
        if (run.Length < 2 * CornersPerEdge)
            return;

        orders[(int)layer].Add(OrderOf(order, strips[(int)layer].Count));
        strips[(int)layer].Add(new(default, rings[(int)layer].Count, run.Length / CornersPerEdge, IsRing: true));
        rings[(int)layer].AddRange(run);
    }

    /// <summary>Forgets all that was added and not drawn, as by a picture that was gathered and then not sent.</summary>
    public void Clear()
    {
        for (var layer = 0; layer < strips.Length; layer++)
        {
            strips[layer].Clear();
            edges[layer].Clear();
            rings[layer].Clear();
            orders[layer].Clear();
        }
    }

    /// <summary>Notes how many strips, edges and rings' corners each layer holds, for <see cref="GoBack"/>.</summary>
    public void Keep()
    {
        for (var layer = 0; layer < strips.Length; layer++)
            kept[layer] = (strips[layer].Count, edges[layer].Count, rings[layer].Count);
    }

    /// <summary>Takes out all that was added since <see cref="Keep"/>.</summary>
    public void GoBack()
    {
        for (var layer = 0; layer < strips.Length; layer++)
        {
            var (strip, edge, ring) = kept[layer];
            Shorten(strips[layer], strip);
            Shorten(orders[layer], strip);
            Shorten(edges[layer], edge);
            Shorten(rings[layer], ring);
        }
    }

    private static void Shorten<T>(List<T> list, int count) => list.RemoveRange(count, list.Count - count);

    /// <summary>Draws a layer with the programs that <paramref name="use"/> gives by name, and empties it.</summary>
    public void Draw(Func<string, GpuProgram> use, SpriteLayer layer)
    {
        var all = CollectionsMarshal.AsSpan(strips[(int)layer]);
        var allEdges = CollectionsMarshal.AsSpan(edges[(int)layer]);
        var allRings = CollectionsMarshal.AsSpan(rings[(int)layer]);
        GpuProgram? program = null;
        var texture = 0u;
        CollectionsMarshal.AsSpan(orders[(int)layer]).Sort();
        foreach (var order in orders[(int)layer])
        {
            var strip = all[(int)order];
            if (program is null || strip.IsRing != drawsRings)
            {
                Flush();
                drawsRings = strip.IsRing;
                program = use(drawsRings ? "ring" : "sprite");
                texture = 0;
            }

            if (strip.IsRing)
            {
                if (!HasRoomFor(strip.Edges))
                    Flush();
                AddRingCorners(allRings.Slice(strip.First, strip.Edges * CornersPerEdge));
                continue;
            }

            if (strip.Sprite.Texture != texture || !HasRoomFor(strip.Edges))
            {
                Flush();
                program.Bind("picture", 0, texture = strip.Sprite.Texture);
            }

            AddCorners(strip.Sprite, allEdges.Slice(strip.First, strip.Edges));
        }

        Flush();
        strips[(int)layer].Clear();
        edges[(int)layer].Clear();
        rings[(int)layer].Clear();
        orders[(int)layer].Clear();
    }

    /// <summary>
    /// A strip's order, and for strips of the same order the one added first, as one number: sorting numbers spares a
    /// picture of many tracks and puffs the comparisons of pairs.
    /// </summary>
    private static long OrderOf(float order, int index)
    {
        // A float's bits sort as it does once a negative one's are turned round; nought has one way to be written.
        var bits = BitConverter.SingleToInt32Bits(order == 0 ? 0 : order);
        return (long)(bits < 0 ? bits ^ int.MaxValue : bits) << 32 | (uint)index;
    }

    private bool HasRoomFor(int stripEdges) =>
        indexCount + (stripEdges - 1) * IndicesPerQuad <= indices.Length
        && Pending + stripEdges * CornersPerEdge <= CornersPerDraw;

    /// <summary>Adds a strip, splitting it where a draw is full.</summary>
    private void AddCorners(in Sprite sprite, ReadOnlySpan<Edge> run)
    {
        var (from, to) = (sprite.From, sprite.To);
        for (var i = 0; i < run.Length; i++)
        {
            if (i > 0 && !HasRoomFor(2))
            {
                Flush();
                var flipped = sprite with { From = new(from.X, to.Y), To = new(to.X, from.Y) };
                AddCorners((i - 1) % 2 == 0 ? sprite : flipped, run[(i - 1)..]);
                return;
            }

            if (i > 0)
                JoinLastEdges();
            var (edge, v) = (run[i], i % 2 == 0 ? from.Y : to.Y);
            var colour = GpuColours.Pack(edge.Colour);
            corners.Add(new(edge.Left, new(from.X, v), colour));
            corners.Add(new(edge.Right, new(to.X, v), colour));
        }
    }

    private void AddRingCorners(ReadOnlySpan<RingCorner> run)
    {
        for (var i = 0; i < run.Length; i += CornersPerEdge)
        {
            if (i > 0 && !HasRoomFor(2))
            {
                Flush();
                AddRingCorners(run[(i - CornersPerEdge)..]);
                return;
            }

            if (i > 0)
                JoinLastEdges();
            ringCorners.Add(run[i]);
            ringCorners.Add(run[i + 1]);
        }
    }

    /// <summary>Adds the quad from the last edge to the one about to be added.</summary>
    private void JoinLastEdges()
    {
        var first = (ushort)(Pending - CornersPerEdge);
        foreach (var corner in Triangles)
            indices[indexCount++] = (ushort)(first + corner);
    }

    private void Flush()
    {
        if (Pending == 0)
            return;

        var target = drawsRings ? ringGeometry : geometry;
        target.WriteIndices(indices.AsSpan(0, indexCount));
        if (drawsRings)
            target.Write<RingCorner>(CollectionsMarshal.AsSpan(ringCorners));
        else
            target.Write<Corner>(CollectionsMarshal.AsSpan(corners));
        target.DrawIndexed(indices: indexCount);
        indexCount = 0;
        corners.Clear();
        ringCorners.Clear();
    }

    /// <summary>So many edges of a layer's list from the first, or of its rings' corners by pairs.</summary>
    private readonly record struct Strip(Sprite Sprite, int First, int Edges, bool IsRing);

    private readonly record struct Corner(Vector3 Position, Vector2 Place, uint Colour);
}
