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
    private const int CornersPerQuad = 6;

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

    public SpriteBatch() =>
        geometry.AddStream<Corner>(
            QuadsPerDraw * CornersPerQuad,
            perInstance: false,
            Slot.Float3,
            Slot.Float2,
            Slot.Bytes4
        );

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
        var (first, last) = (new Corner(quad.Top.Left, from, top), new Corner(quad.Bottom.Right, to, bottom));
        corners.AddRange(
            first,
            new(quad.Top.Right, new(to.X, from.Y), top),
            last,
            first,
            last,
            new(quad.Bottom.Left, new(from.X, to.Y), bottom)
        );
    }

    private void Flush()
    {
        if (corners.Count == 0)
            return;

        geometry.Write<Corner>(CollectionsMarshal.AsSpan(corners));
        geometry.Draw(corners.Count);
        corners.Clear();
    }

    private readonly record struct Quad(Sprite Sprite, Edge Top, Edge Bottom);

    private readonly record struct Corner(Vector3 Position, Vector2 Place, uint Colour);
}
