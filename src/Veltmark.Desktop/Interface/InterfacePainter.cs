using Raylib_cs;
using Color = Veltmark.Engine.Visuals.Color;

namespace Veltmark.Desktop.Interface;

/// <summary>
/// Draws a world's widgets over whatever is being drawn to, which must be as large as <see cref="World.Screen"/>.
/// Shapes get a fringe one pixel wide that fades out, so they are smooth without multisampling.
/// </summary>
/// <param name="textures">Gives a picture's texture, or none while it is not ready.</param>
public sealed class InterfacePainter(Func<Asset<Texture>, Texture2D?> textures) : Painter, IDisposable
{
    private const float HalfPixel = 0.5f;
    private const float LargestLetter = 256;

    private readonly GlyphAtlas atlas = new();
    private readonly Strokes strokes = new();

    /// <summary>The size of the screen that the gathered interface was painted for.</summary>
    private Vector2 screen;

    /// <summary>Draws the interface at once.</summary>
    public void Draw(World world)
    {
        Gather(world);
        Send();
    }

    /// <summary>
    /// Paints the interface into <see cref="strokes"/> without sending any of it, so that it can be sent later over a
    /// picture that has still to be finished. Letters that fill the atlas start it over, which would leave the shapes
    /// gathered before with letters that are no longer there: then the interface is painted once more into the fresh one.
    /// </summary>
    public void Gather(World world)
    {
        screen = world.Screen.Size;
        var started = atlas.Starts;
        strokes.Clear();
        world.Interface.Paint(this);
        if (atlas.Starts == started)
            return;

        strokes.Clear();
        world.Interface.Paint(this);
    }

    /// <summary>Sends what <see cref="Gather"/> painted over whatever is being drawn to.</summary>
    public void Send()
    {
        Rlgl.DrawRenderBatchActive();
        var (projection, view) = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, screen.X, 0, screen.Y, -1, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();

        strokes.Send();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    public void Dispose() => atlas.Dispose();

    protected override void DrawPolygon(ReadOnlySpan<Vector2> outline, Color color)
    {
        Begin(atlas.Id);
        if (IsWholePixelBox(outline))
        {
            foreach (var corner in outline)
                Plain(corner, color);
            return;
        }

        var hub = Inset(outline, 0, HalfPixel);
        for (var i = 1; i < outline.Length - 1; i += 2)
        {
            Plain(hub, color);
            for (var corner = i; corner <= i + 2; corner++)
                Plain(Inset(outline, Math.Min(corner, outline.Length - 1), HalfPixel), color);
        }

        Band(outline, -HalfPixel, color.WithAlpha(0), HalfPixel, color);
    }

    protected override void DrawEdge(ReadOnlySpan<Vector2> outline, float width, Color color)
    {
        Begin(atlas.Id);
        if (width == MathF.Round(width) && IsWholePixelBox(outline))
        {
            Band(outline, 0, color, width, color);
            return;
        }

        Band(outline, -HalfPixel, color.WithAlpha(0), HalfPixel, color);
        if (width > 1)
            Band(outline, HalfPixel, color, width - HalfPixel, color);
        Band(outline, width - HalfPixel, color, width + HalfPixel, color.WithAlpha(0));
    }

    protected override void DrawPicture(
        Asset<Texture> texture,
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<Vector2> shares,
        Color tint
    )
    {
        if ((texture.IsSet ? textures(texture)?.Id : atlas.Id) is not { } id)
            return;

        Begin(id);
        for (var i = 1; i < points.Length - 1; i++)
        {
            foreach (var corner in (ReadOnlySpan<int>)[0, i, i + 1, i + 1])
            {
                var source = new Vector2(shares[corner].X, 1 - shares[corner].Y);
                Vertex(points[corner], texture.IsSet ? source : GlyphAtlas.Solid, tint);
            }
        }
    }

    protected override void DrawLetter(
        char character,
        bool bold,
        float size,
        Vector2 baseline,
        Vector2 along,
        Color color
    )
    {
        var drawnSize = Math.Clamp(MathF.Round(2 * size) / 2, 1, LargestLetter);
        var pen = new Vector2(MathF.Floor(baseline.X), MathF.Round(baseline.Y));
        var (box, source) = atlas.Find(character, bold, drawnSize, (int)((baseline.X - pen.X) * GlyphAtlas.Phases));
        along *= MathF.Max(1, size / LargestLetter);

        Begin(atlas.Id);
        foreach (var share in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(1, 1), new(0, 1)])
        {
            var corner = box.At(share);
            Vertex(pen + along * corner.X + Left(along) * corner.Y, source.At(new(share.X, 1 - share.Y)), color);
        }
    }

    protected override Vector2? SizeOf(Asset<Texture> texture) =>
        textures(texture) is { } ready ? new(ready.Width, ready.Height) : null;

    protected override void SetClip(Rect area)
    {
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        strokes.Clip((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    private void Begin(uint texture) => strokes.Begin(texture);

    /// <summary>A ring of quads between two insets of an outline.</summary>
    private void Band(ReadOnlySpan<Vector2> outline, float outer, Color outerColor, float inner, Color innerColor)
    {
        for (var i = 0; i < outline.Length; i++)
        {
            var next = (i + 1) % outline.Length;
            Plain(Inset(outline, i, outer), outerColor);
            Plain(Inset(outline, next, outer), outerColor);
            Plain(Inset(outline, next, inner), innerColor);
            Plain(Inset(outline, i, inner), innerColor);
        }
    }

    /// <summary>Where a corner goes when both its sides move inwards.</summary>
    private static Vector2 Inset(ReadOnlySpan<Vector2> outline, int index, float distance)
    {
        var corner = outline[index];
        var before = Left(Vector2.Normalize(corner - outline[(index + outline.Length - 1) % outline.Length]));
        var after = Left(Vector2.Normalize(outline[(index + 1) % outline.Length] - corner));
        return corner + (before + after) * distance / (1 + Vector2.Dot(before, after));
    }

    /// <summary>
    /// Whether an outline is a rectangle whose sides lie between rows and columns of pixels, as the snapped bars and
    /// panels are: its fringe, and that of an edge of whole pixels along its inside, would cover no pixel's centre, so
    /// they are drawn without one.
    /// </summary>
    private static bool IsWholePixelBox(ReadOnlySpan<Vector2> outline)
    {
        if (outline.Length != 4)
            return false;

        for (var i = 0; i < outline.Length; i++)
        {
            var (corner, next) = (outline[i], outline[(i + 1) % outline.Length]);
            if (corner != Vector2.Round(corner) || (corner.X != next.X && corner.Y != next.Y))
                return false;
        }

        return true;
    }

    private static Vector2 Left(Vector2 direction) => new(-direction.Y, direction.X);

    private void Plain(Vector2 point, Color color) => Vertex(point, GlyphAtlas.Solid, color);

    private void Vertex(Vector2 point, Vector2 source, Color color) =>
        strokes.Add(point, source, new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A)));

    private static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * byte.MaxValue + 0.5f);
}
