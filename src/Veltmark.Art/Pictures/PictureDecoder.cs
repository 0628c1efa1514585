using SkiaSharp;

namespace Veltmark.Art.Pictures;

/// <summary>Reads a downloaded picture, such as a banner, into the engine's form.</summary>
public static class PictureDecoder
{
    /// <summary>The picture, or none if the bytes are not one or it is unreasonably large.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        const int Largest = 4096;
        using var bitmap = SKBitmap.Decode(bytes);
        if (bitmap is null || bitmap.Width > Largest || bitmap.Height > Largest)
            return null;

        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var converted = new SKBitmap(info);
        if (!bitmap.CopyTo(converted, SKColorType.Rgba8888))
            return null;
        return new Texture(info.Width, info.Height, converted.Bytes);
    }
}
