using SkiaSharp;

namespace Veltmark.Art.Pictures;

/// <summary>Reads a downloaded picture, such as a banner, into the engine's form.</summary>
public static class PictureDecoder
{
    /// <summary>
    /// The picture, or none if the bytes are not one or it is unreasonably large. The size is read from the header
    /// before anything is decoded: a small file can claim a picture of gigabytes.
    /// </summary>
    public static Texture? Decode(byte[] bytes)
    {
        const int Largest = 4096;
        using var data = SKData.CreateCopy(bytes);
        using var codec = data is null ? null : SKCodec.Create(data);
        if (codec is null || codec.Info.Width is <= 0 or > Largest || codec.Info.Height is <= 0 or > Largest)
            return null;
        using var bitmap = SKBitmap.Decode(codec);
        if (bitmap is null)
            return null;

        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var converted = new SKBitmap(info);
        if (!bitmap.CopyTo(converted, SKColorType.Rgba8888))
            return null;
        return new Texture(info.Width, info.Height, converted.Bytes);
    }
}
