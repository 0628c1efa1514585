using Raylib_cs;

namespace Veltmark.Desktop.Gpu;

/// <summary>Pixels on the graphics card, smoothly filtered.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private Texture2D texture;

    /// <summary>Without pixels it is left to be drawn into.</summary>
    public GpuTexture(
        int width,
        int height,
        ReadOnlySpan<byte> pixels,
        PixelFormat format = PixelFormat.UncompressedR8G8B8A8
    )
    {
        fixed (byte* first = pixels)
            texture = new()
            {
                Id = Rlgl.LoadTexture(first, width, height, format, 1),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = format,
            };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public uint Id => texture.Id;
    public Texture2D Handle => texture;

    /// <summary>One byte for each pixel.</summary>
    public static GpuTexture Grey(int width, int height, ReadOnlySpan<byte> pixels) =>
        new(width, height, pixels, PixelFormat.UncompressedGrayscale);

    public GpuTexture Repeating()
    {
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return this;
    }

    /// <summary>Adds smaller copies, so that it does not shimmer from afar. Blending between them is slower.</summary>
    public GpuTexture WithMipmaps(bool blended = false, int anisotropy = 1)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Rlgl.TextureParameters(
            Id,
            Rlgl.TEXTURE_MIN_FILTER,
            blended ? Rlgl.TEXTURE_FILTER_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST
        );
        if (anisotropy > 1)
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_FILTER_ANISOTROPIC, anisotropy);
        return this;
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
