using Raylib_cs;

namespace Veltmark.Desktop.Gpu;

/// <summary>Somewhere to draw off the screen: colour, depth or both.</summary>
internal sealed class Surface : IDisposable
{
    private readonly uint framebuffer = Rlgl.LoadFramebuffer();

    public Surface(int width, int height, bool colour = true, bool depth = false, bool cleared = false)
    {
        (Width, Height) = (width, height);
        if (colour)
        {
            Colour = new(width, height, cleared ? new byte[4 * width * height] : []);
            Attach(Colour.Id, FramebufferAttachType.ColorChannel0);
        }

        if (depth)
        {
            Depth = Rlgl.LoadTextureDepth(width, height, false);
            Raylib.SetTextureWrap(new() { Id = Depth }, TextureWrap.Clamp);
            Attach(Depth, FramebufferAttachType.Depth);
        }
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public GpuTexture? Colour { get; }
    public uint Depth { get; }

    /// <summary>The given surface if it has this size, and otherwise a new one in its place.</summary>
    public static Surface Fit(ref Surface? kept, int width, int height, bool colour = true, bool depth = false)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        if (kept is not null && (kept.Width, kept.Height) == (width, height))
            return kept;

        kept?.Dispose();
        return kept = new(width, height, colour, depth);
    }

    /// <summary>Sends what is drawn from now on to the window.</summary>
    public static void UseWindow(Screen screen)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screen.Width, screen.Height);
    }

    public void Use()
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    public void Dispose()
    {
        Colour?.Dispose();
        if (Depth != 0)
            Rlgl.UnloadTexture(Depth);
        Rlgl.UnloadFramebuffer(framebuffer);
    }

    private void Attach(uint texture, FramebufferAttachType type) =>
        Rlgl.FramebufferAttach(framebuffer, texture, type, FramebufferAttachTextureType.Texture2D, 0);
}
