using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Veltmark.Desktop.Interface;

/// <summary>
/// The interface's shapes as they were painted, kept to be sent to the driver later. A frame gathers its interface
/// while the 3D picture is still being filled, and sends it only once the picture has been finished under it. Sent,
/// the shapes go through the same calls in the same order as if they had been drawn at once, so the picture is the same.
/// </summary>
internal sealed class Strokes
{
    private readonly List<Corner> corners = [];
    private readonly List<Shape> shapes = [];

    /// <summary>Starts a shape of quads in a texture; its corners follow.</summary>
    public void Begin(uint texture) => shapes.Add(new(texture, corners.Count, default));

    public void Add(Vector2 point, Vector2 source, Color color) => corners.Add(new(point, source, color));

    /// <summary>What is drawn after this is cut to an area of the window, in whole pixels from its bottom left.</summary>
    public void Clip(int x, int y, int width, int height) =>
        shapes.Add(new(0, corners.Count, new(x, y, width, height)));

    public void Clear()
    {
        corners.Clear();
        shapes.Clear();
    }

    /// <summary>Sends every shape to the driver's batch, and forgets them.</summary>
    public void Send()
    {
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var end = i + 1 < shapes.Count ? shapes[i + 1].Start : corners.Count;
            if (shape.Clip is { } clip)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(clip.X, clip.Y, clip.Width, clip.Height);
                continue;
            }

            Rlgl.SetTexture(shape.Texture);
            Rlgl.Begin(DrawMode.Quads);
            for (var corner = shape.Start; corner < end; corner++)
            {
                var (point, source, color) = corners[corner];
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Rlgl.TexCoord2f(source.X, source.Y);
                Rlgl.Vertex3f(point.X, point.Y, 0);
            }

            Rlgl.End();
        }

        Clear();
    }

    private readonly record struct Corner(Vector2 Point, Vector2 Source, Color Color);

    private readonly record struct Area(int X, int Y, int Width, int Height);

    /// <summary>A run of quads from <see cref="Start"/> to the next shape's start, or a clip where it has one.</summary>
    private readonly record struct Shape(uint Texture, int Start, Area? Clip);
}
