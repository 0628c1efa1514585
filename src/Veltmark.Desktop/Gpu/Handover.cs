using System.Runtime.InteropServices;

namespace Veltmark.Desktop.Gpu;

/// <summary>
/// Hands what has been drawn so far to the driver's drawing threads every so many triangles. The software driver sorts
/// a picture's triangles into tiles on the game's thread and fills the tiles on its own threads, but starts filling only
/// when the picture changes surfaces or is shown: left to itself, it fills a picture drawn straight into the window only
/// once the game's thread has sent every triangle of it, and the two take turns. Handed over in parts, the tiles of one
/// part are filled while the game's thread sorts the next. Nothing of the picture changes.
/// </summary>
/// <remarks>
/// The driver fills one part at a time, a tile to a thread, and all its threads wait at the part's end for the slowest
/// tile; a part of meshes lies in the few tiles where the units stand, so most of them wait. So a part is handed over
/// only once the threads have filled the one before: while they are still at it, what is drawn joins the next part,
/// which then spreads over more tiles and keeps more of them busy to its end, and the first draw after they are
/// through hands it over.
/// </remarks>
internal static class Handover
{
    private const long TrianglesAPart = 16_000;
    private const int GpuCommandsComplete = 0x9117;
    private const int TimeoutExpired = 0x911B;

    private static long sinceLast;

    /// <summary>The driver's fence after the last part handed over, until the drawing threads are seen to pass it.</summary>
    private static nint lastPart;

    public static void Drawn(long triangles)
    {
        sinceLast += triangles;
        if (sinceLast < TrianglesAPart || IsFilling())
            return;

        Now();
    }

    /// <summary>Hands over what is left of a picture, which the game's thread will not add to for a while.</summary>
    public static void Now()
    {
        glFlush();
        if (lastPart != 0)
            glDeleteSync(lastPart);
        lastPart = glFenceSync(GpuCommandsComplete, 0);
        sinceLast = 0;
    }

    /// <summary>
    /// Hands over what is left of a picture unless the drawing threads are still filling the part before it; then it
    /// goes with what is drawn next, or with the picture when it is shown.
    /// </summary>
    public static void UnlessFilling()
    {
        if (!IsFilling())
            Now();
    }

    /// <summary>Lets go of the fence, before the window and the driver's objects with it are closed.</summary>
    public static void Forget()
    {
        if (lastPart != 0)
            glDeleteSync(lastPart);
        (lastPart, sinceLast) = (0, 0);
    }

    /// <summary>Whether the drawing threads are still filling the last part handed over; it does not wait.</summary>
    private static bool IsFilling()
    {
        if (lastPart == 0)
            return false;
        if (glClientWaitSync(lastPart, 0, 0) == TimeoutExpired)
            return true;

        glDeleteSync(lastPart);
        lastPart = 0;
        return false;
    }

    [DllImport("libGL.so.1")]
    private static extern void glFlush();

    [DllImport("libGL.so.1")]
    private static extern nint glFenceSync(int condition, int flags);

    [DllImport("libGL.so.1")]
    private static extern int glClientWaitSync(nint sync, int flags, ulong timeout);

    [DllImport("libGL.so.1")]
    private static extern void glDeleteSync(nint sync);
}
