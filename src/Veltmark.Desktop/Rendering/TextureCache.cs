using Raylib_cs;
using Veltmark.Desktop.Gpu;

namespace Veltmark.Desktop.Rendering;

/// <summary>The pictures on the graphics card, for the 3D picture and the interface alike. All have their top row first.</summary>
public sealed class TextureCache
{
    /// <summary>Without texture streaming a picture stays for some minutes after it was last shown.</summary>
    private const int LongPatience = 10_000;

    private readonly GpuCache<Texture, GpuTexture> uploads = new(static texture =>
        new GpuTexture(texture.Width, texture.Height, texture.Pixels).WithMipmaps(blended: true)
    );
    private readonly GpuCache<RenderTexture, Surface> surfaces;
    private readonly ArtSupply art;

    /// <summary>The picture in which each drawn texture was last shown: only those are worth drawing.</summary>
    private readonly Dictionary<RenderTexture, int> shown = [];
    private int pictures;

    internal TextureCache(ArtSupply art) => (this.art, surfaces) = (art, new(NewSurface));

    /// <summary>The stills that have been asked for and not yet taken.</summary>
    internal Queue<ScenePicture> Wanted { get; } = [];

    /// <summary>The picture, or none while it is being generated.</summary>
    public Texture2D? Get(Asset<Texture> asset) =>
        art.Get(asset) switch
        {
            RenderTexture drawn => Show(drawn),
            { } texture => OnHand(uploads, texture)[texture].Handle,
            null => null,
        };

    internal Surface SurfaceOf(RenderTexture texture) => surfaces[texture];

    /// <summary>Whether a drawn texture has been shown in one of the last so many pictures.</summary>
    internal bool WasShown(RenderTexture texture, int within) =>
        shown.TryGetValue(texture, out var picture) && pictures - picture <= within;

    internal void Age(bool streaming)
    {
        var patience = streaming ? GpuCache<Texture, GpuTexture>.UsualPatience : LongPatience;
        uploads.Age(patience);
        surfaces.Age(patience);
        pictures++;
        foreach (var (texture, picture) in shown)
        {
            if (pictures - picture > patience)
                shown.Remove(texture);
        }
    }

    /// <summary>The cache, unless what it is asked for would have to be made on the graphics card where it may not be.</summary>
    private GpuCache<TKey, T> OnHand<TKey, T>(GpuCache<TKey, T> cache, TKey key)
        where TKey : notnull
        where T : IDisposable => art.IsOnHandOnly && !cache.Holds(key) ? throw new NotOnHandException() : cache;

    private Texture2D Show(RenderTexture texture)
    {
        var surface = OnHand(surfaces, texture)[texture];
        shown[texture] = pictures;
        return surface.Colour!.Handle;
    }

    private Surface NewSurface(RenderTexture texture)
    {
        if (texture is ScenePicture still)
            Wanted.Enqueue(still);

        // It may be asked for in the middle of a pass, which must go on where it was.
        var drawingTo = Rlgl.GetActiveFramebuffer();
        var surface = new Surface(texture.Width, texture.Height, cleared: true);
        Rlgl.EnableFramebuffer(drawingTo);
        return surface;
    }
}
