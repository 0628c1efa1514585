/*
 * Switches the graphics card's global drawing state between passes. Translucent and WholePicture
 * start from Solid, and Flat from WholePicture, so none inherits blending, depth or culling from
 * the pass before. Call ShowInsides after choosing a mode, since Solid resets it.
 */
using Raylib_cs;
using Color = Veltmark.Engine.Visuals.Color;

namespace Veltmark.Desktop.Gpu;

/// <summary>The few ways in which the passes draw. Translucent colours are always multiplied by their alpha.</summary>
internal static class GpuState
{
    private const int FrontFaces = 0;
    private const int BackFaces = 1;

    public static void Clear(Color colour)
    {
        // Clearing obeys the depth mask: after Translucent, the old depths would otherwise stay.
        Rlgl.EnableDepthMask();
        var bytes = colour.Packed;
        Rlgl.ClearColor((byte)bytes, (byte)(bytes >> 8), (byte)(bytes >> 16), (byte)(bytes >> 24));
        Rlgl.ClearScreenBuffers();
    }

    public static void Solid()
    {
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        ShowInsides(false);
    }

    public static void Translucent(bool bothSides)
    {
        Solid();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        // Depth is still tested, so solid things hide these surfaces, but not written, so they do
        // not cut each other out.
        Rlgl.DisableDepthMask();
        if (bothSides)
            Rlgl.DisableBackfaceCulling();
    }

    public static void WholePicture()
    {
        Solid();
        Rlgl.DisableDepthTest();
    }

    public static void ShowInsides(bool insides) => Rlgl.SetCullFace(insides ? FrontFaces : BackFaces);

    /// <summary>Hands over to Raylib's own drawing in the window's pixels, counted from the top left.</summary>
    public static void Flat(Screen screen)
    {
        WholePicture();
        Surface.UseWindow(screen);
        Rlgl.DisableVertexArray();
        // Solid, reached through WholePicture, has turned blending off, so this must come after
        // it.
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, screen.Width, screen.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
