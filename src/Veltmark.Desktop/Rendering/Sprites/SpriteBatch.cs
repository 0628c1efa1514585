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

/// <summary>Gathers translucent quads, and draws them by their order, lowest first.</summary>
internal sealed class SpriteBatch
{
    private const int QuadsPerDraw = 2048;
    private const int CornersPerQuad = 4;
    private const int IndicesPerQuad = 6;

    /// <summary>A quad's triangles, by its corners from the top left round to the bottom left.</summary>
    private static readonly int[] Triangles = [0, 1, 2, 0, 2, 3];

    private readonly Geometry geometry = new();
    private readonly List<Quad>[] quads =
    [
        [],
        [],
    ];
    private readonly List<(float Order, int Index)>[] orders =
    [
        [],
        [],
    ];
    private readonly List<Corner> corners = [];

    /// <summary>Each quad's two triangles share the corners of its diagonal, so that they are shaded once.</summary>
    public SpriteBatch()
    {
        var indices = new ushort[QuadsPerDraw * IndicesPerQuad];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / IndicesPerQuad * CornersPerQuad + Triangles[i % IndicesPerQuad]);
        geometry.AddIndices(indices);
        geometry.AddStream<Corner>(
            QuadsPerDraw * CornersPerQuad,
            perInstance: false,
            Slot.Float3,
            Slot.Float2,
            Slot.Bytes4
        );
    }

    public SpriteAtlas Atlas { get; } = new();

    public void Add(SpriteLayer layer, float order, in Sprite sprite, in Edge top, in Edge bottom)
    {
        orders[(int)layer].Add((order, quads[(int)layer].Count));
        quads[(int)layer].Add(new(sprite, top, bottom));
    }

    /// <summary>Draws a layer, and empties it.</summary>
    public void Draw(GpuProgram program, SpriteLayer layer)
    {
        var all = CollectionsMarshal.AsSpan(quads[(int)layer]);
        var texture = 0u;
        orders[(int)layer].Sort();
        foreach (var (_, index) in orders[(int)layer])
        {
            if (all[index].Sprite.Texture != texture || corners.Count == QuadsPerDraw * CornersPerQuad)
            {
                Flush();
                program.Bind("picture", 0, texture = all[index].Sprite.Texture);
            }

            AddCorners(all[index]);
        }

        Flush();
        quads[(int)layer].Clear();
        orders[(int)layer].Clear();
    }

    private void AddCorners(in Quad quad)
    {
        var (from, to) = (quad.Sprite.From, quad.Sprite.To);
        var (top, bottom) = (GpuColours.Pack(quad.Top.Colour), GpuColours.Pack(quad.Bottom.Colour));
        corners.AddRange(
            new Corner(quad.Top.Left, from, top),
            new(quad.Top.Right, new(to.X, from.Y), top),
            new(quad.Bottom.Right, to, bottom),
            new(quad.Bottom.Left, new(from.X, to.Y), bottom)
        );
    }

    private void Flush()
    {
        if (corners.Count == 0)
            return;

        geometry.Write<Corner>(CollectionsMarshal.AsSpan(corners));
        geometry.DrawIndexed(indices: corners.Count / CornersPerQuad * IndicesPerQuad);
        corners.Clear();
    }

    private readonly record struct Quad(Sprite Sprite, Edge Top, Edge Bottom);

    private readonly record struct Corner(Vector3 Position, Vector2 Place, uint Colour);
}
