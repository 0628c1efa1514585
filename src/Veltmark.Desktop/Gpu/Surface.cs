using System.Runtime.InteropServices;
using Raylib_cs;

namespace Veltmark.Desktop.Gpu;

/// <summary>Somewhere to draw off the screen: colour, depth or both.</summary>
internal sealed class Surface : IDisposable
{
    private const int Texture2D = 0x0DE1;
    private const int DepthComponent = 0x1902;
    private const int DepthComponent16 = 0x81A5;
    private const int UnsignedShort = 0x1403;

    private readonly uint framebuffer = Rlgl.LoadFramebuffer();

    /// <param name="shallowDepth">
    /// Depth in 16 bits a texel where the driver would take 32: half the memory, for a depth read against a margin
    /// far wider than a step of 16 bits, as the sun's is.
    /// </param>
    public Surface(
        int width,
        int height,
        bool colour = true,
        bool depth = false,
        bool cleared = false,
        bool shallowDepth = false
    )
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
            // The GL library is called by its name on Linux; elsewhere the depth keeps the driver's choice.
            if (shallowDepth && OperatingSystem.IsLinux())
                KeepIn16Bits(Depth, width, height);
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
    public static Surface Fit(
        ref Surface? kept,
        int width,
        int height,
        bool colour = true,
        bool depth = false,
        bool shallowDepth = false
    )
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        if (kept is not null && (kept.Width, kept.Height) == (width, height))
            return kept;

        kept?.Dispose();
        return kept = new(width, height, colour, depth, shallowDepth: shallowDepth);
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

    /// <summary>Gives the texture new storage of 16 bits a texel; its filtering and wrapping stay as they were.</summary>
    private static void KeepIn16Bits(uint texture, int width, int height)
    {
        glBindTexture(Texture2D, texture);
        glTexImage2D(Texture2D, 0, DepthComponent16, width, height, 0, DepthComponent, UnsignedShort, 0);
        glBindTexture(Texture2D, 0);
    }

    [DllImport("libGL.so.1")]
    private static extern void glBindTexture(int target, uint texture);

    [DllImport("libGL.so.1")]
    private static extern void glTexImage2D(
        int target,
        int level,
        int internalFormat,
        int width,
        int height,
        int border,
        int format,
        int type,
        nint pixels
    );
}
