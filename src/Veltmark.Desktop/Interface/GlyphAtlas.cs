using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Veltmark.Desktop.Interface;

/// <summary>
/// Letters, drawn on demand at their exact size in pixels and packed into one texture in rows. The texture holds only
/// a coverage for each pixel, which the driver is told to read as white with that opacity: a quarter of the memory
/// of colour, with the same picture. It starts at a quarter of its full size, which a battle's interface seldom fills.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>A letter is drawn at this many places within a pixel, which keeps spacing even.</summary>
    public const int Phases = 3;

    private const int FirstSide = 1024;
    private const int MostSide = 2048;
    private const int SolidSide = 4;
    private const PixelFormat Format = PixelFormat.UncompressedGrayscale;
    private const int Texture2d = 0x0DE1;
    private const int TextureSwizzle = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private readonly Dictionary<(char Character, bool Bold, float Size, int Phase), Cell> cells = [];
    private readonly SKTypeface regular = SKTypeface.FromData(SKData.CreateCopy(Typeface.Regular.File));
    private readonly SKTypeface bold = SKTypeface.FromData(SKData.CreateCopy(Typeface.Bold.File));
    private Texture2D texture;
    private (int X, int Y, int RowHeight) next;

    public GlyphAtlas()
    {
        texture = Blank(FirstSide);
        StartOver();
    }

    /// <summary>
    /// A white spot, so that shapes share the letters' texture and their batch. The spot fills the first pixels of the
    /// texture, and this point lies within them at either size.
    /// </summary>
    public static Vector2 Solid => new(SolidSide / 2f / MostSide);

    public uint Id => texture.Id;

    /// <summary>How many times the atlas has started over, forgetting the letters it held.</summary>
    public int Starts { get; private set; }

    public Cell Find(char character, bool isBold, float size, int phase)
    {
        var key = (character, isBold, size, phase);
        if (!cells.TryGetValue(key, out var cell))
            cells[key] = cell = Draw(character.ToString(), isBold ? bold : regular, size, (float)phase / Phases);
        return cell;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(texture);
        regular.Dispose();
        bold.Dispose();
    }

    private Cell Draw(string letter, SKTypeface typeface, float size, float shift)
    {
        using var font = new SKFont(typeface, size)
        {
            Subpixel = true,
            Hinting = SKFontHinting.Slight,
            Edging = SKFontEdging.Antialias,
        };
        font.MeasureText(letter, out var ink);
        var box = SKRectI.Ceiling(SKRect.Inflate(ink, 2, 1), outwards: true);

        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.Clear();
        canvas.DrawText(letter, shift - box.Left, -box.Top, font, paint);
        return new(
            new(box.Left, -box.Bottom, box.Width, box.Height),
            Store(bitmap.GetPixelSpan(), box.Width, box.Height)
        );
    }

    private int Side => texture.Width;

    private Rect Store(ReadOnlySpan<byte> coverage, int width, int height)
    {
        if (next.X + width > Side)
            next = (0, next.Y + next.RowHeight, 0);
        if (next.Y + height > Side && Side < MostSide)
            Grow();
        else if (next.Y + height > Side)
            StartOver();

        var place = new Rectangle(next.X, next.Y, width, height);
        Raylib.UpdateTextureRec(texture, place, coverage.ToArray());
        next = (next.X + width, next.Y, Math.Max(next.RowHeight, height));
        return new(place.X / Side, place.Y / Side, place.Width / Side, place.Height / Side);
    }

    private static Texture2D Blank(int side)
    {
        Texture2D blank;
        fixed (byte* first = new byte[side * side])
            blank = new()
            {
                Id = Rlgl.LoadTexture(first, side, side, Format, 1),
                Width = side,
                Height = side,
                Mipmaps = 1,
                Format = Format,
            };
        Raylib.SetTextureFilter(blank, TextureFilter.Bilinear);
        var swizzle = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(blank.Id);
        glTexParameteriv(Texture2d, TextureSwizzle, swizzle);
        Rlgl.DisableTexture();
        return blank;
    }

    [DllImport("libGL.so.1")]
    private static extern void glTexParameteriv(int target, int name, int* values);

    /// <summary>Starts over in a texture of the full size; the letters are drawn anew as they are asked for.</summary>
    private void Grow()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(texture);
        texture = Blank(MostSide);
        StartOver();
    }

    private void StartOver()
    {
        // What waits in the batch still needs the old letters.
        Rlgl.DrawRenderBatchActive();
        Starts++;
        cells.Clear();
        next = default;
        Store([.. Enumerable.Repeat(byte.MaxValue, SolidSide * SolidSide)], SolidSide, SolidSide);
    }

    /// <summary>A letter's box in pixels from the start of its baseline, and its place in the texture, top row first.</summary>
    public readonly record struct Cell(Rect Box, Rect Source);
}
