using System.Runtime.InteropServices;

namespace Veltmark.Dev.Windows;

/// <summary>A look at what a display shows: the pictures that have been swapped into its windows.</summary>
public sealed class ScreenPixels : IDisposable
{
    private const string X11 = "libX11.so.6";

    /// <param name="display">The display's name, or none for the one that this process's windows open on.</param>
    public ScreenPixels(string? display) => Connection = XOpenDisplay(display);

    public nint Connection { get; }

    /// <summary>The colour on the screen, as 0xRRGGBB.</summary>
    public uint At(int x, int y)
    {
        const int WholePixels = 2;
        var image = XGetImage(Connection, XDefaultRootWindow(Connection), x, y, 1, 1, -1, WholePixels);
        var colour = (uint)XGetPixel(image, 0, 0) & 0xFFFFFF;
        XDestroyImage(image);
        return colour;
    }

    public void Dispose() => XCloseDisplay(Connection);

    [DllImport(X11)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string? name);

    [DllImport(X11)]
    private static extern void XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern nint XGetImage(
        nint display,
        nint window,
        int x,
        int y,
        int width,
        int height,
        nint planes,
        int format
    );

    [DllImport(X11)]
    private static extern nint XGetPixel(nint image, int x, int y);

    [DllImport(X11)]
    private static extern void XDestroyImage(nint image);
}
