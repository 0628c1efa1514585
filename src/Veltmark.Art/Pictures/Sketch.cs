using System.Runtime.InteropServices;
using SkiaSharp;

namespace Veltmark.Art.Pictures;

/// <summary>
/// A vector drawing in progress. Shapes are SVG path data, with y pointing down; <see cref="Paths"/> spells the
/// common ones, and shapes are joined by adding their strings.
/// </summary>
public sealed class Sketch
{
    private readonly SKCanvas canvas;

    private Sketch(SKCanvas canvas) => this.canvas = canvas;

    /// <summary>A picture of <paramref name="width"/> by <paramref name="height"/> units, each <paramref name="scale"/> pixels.</summary>
    public static Texture Render(float width, float height, float scale, Action<Sketch> draw)
    {
        var size = new SKSizeI((int)MathF.Round(width * scale), (int)MathF.Round(height * scale));
        var format = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(format);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        draw(new Sketch(canvas));

        // Filtering blends in the colour of empty pixels, and black ones would leave a dark fringe.
        var pixels = bitmap.Bytes;
        MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()).Replace(0u, 0x00FFFFFFu);
        return new Texture(size.Width, size.Height, pixels);
    }

    /// <summary>Where shapes of one path overlap, they leave a hole.</summary>
    public void Fill(string path, Color color) => Draw(path, new() { Color = ToSkia(color) });

    /// <summary>Fills with a gradient from the shape's top to its bottom.</summary>
    public void Fill(string path, Color top, Color bottom)
    {
        using var shape = Parse(path);
        using var gradient = SKShader.CreateLinearGradient(
            new(0, shape.TightBounds.Top),
            new(0, shape.TightBounds.Bottom),
            [ToSkia(top), ToSkia(bottom)],
            SKShaderTileMode.Clamp
        );
        Draw(path, new() { Shader = gradient });
    }

    public void Line(string path, Color color, float width) =>
        Draw(
            path,
            new()
            {
                Color = ToSkia(color),
                IsStroke = true,
                StrokeWidth = width,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
            }
        );

    /// <summary>A blurred fill: a light's halo, or a soft shadow.</summary>
    public void Glow(string path, Color color, float blur)
    {
        using var softness = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        Draw(path, new() { Color = ToSkia(color), MaskFilter = softness });
    }

    /// <summary>Draws something with its origin at a point.</summary>
    public void At(float x, float y, Action<Sketch> draw, float scale = 1, float degrees = 0)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.RotateDegrees(degrees);
        draw(this);
        canvas.Restore();
    }

    /// <summary>Draws something facing the other way.</summary>
    public void Mirrored(Action<Sketch> draw)
    {
        canvas.Save();
        canvas.Scale(-1, 1);
        draw(this);
        canvas.Restore();
    }

    private void Draw(string path, SKPaint paint)
    {
        using (paint)
        {
            using var shape = Parse(path);
            paint.IsAntialias = true;
            canvas.DrawPath(shape, paint);
        }
    }

    private static SKPath Parse(string path)
    {
        var shape = SKPath.ParseSvgPathData(path) ?? throw new FormatException($"Not a path: \"{path}\"");
        shape.FillType = SKPathFillType.EvenOdd;
        return shape;
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
