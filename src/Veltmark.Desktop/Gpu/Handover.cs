using System.Runtime.InteropServices;

namespace Veltmark.Desktop.Gpu;

/// <summary>
/// Hands what has been drawn so far to the driver's drawing threads every so many triangles. The software driver sorts
/// a picture's triangles into tiles on the game's thread and fills the tiles on its own threads, but starts filling only
/// when the picture changes surfaces or is shown: left to itself, it fills a picture drawn straight into the window only
/// once the game's thread has sent every triangle of it, and the two take turns. Handed over in parts, the tiles of one
/// part are filled while the game's thread sorts the next. Nothing of the picture changes.
/// </summary>
internal static class Handover
{
    private const long TrianglesAPart = 8_000;

    private static long sinceLast;

    public static void Drawn(long triangles)
    {
        sinceLast += triangles;
        if (sinceLast < TrianglesAPart)
            return;

        Now();
    }

    /// <summary>Hands over what is left of a picture, which the game's thread will not add to for a while.</summary>
    public static void Now()
    {
        glFlush();
        sinceLast = 0;
    }

    [DllImport("libGL.so.1")]
    private static extern void glFlush();
}
