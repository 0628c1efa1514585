/*
 * Runs a virtual display of its own, on which programs can be started, driven through xdotool,
 * looked at and asked to close. The field initialiser starts the display before the constructor
 * connects to it by name, and Close sends over that same connection.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Veltmark.Dev.Windows;

/// <summary>A display of a test's own, with a mouse, a look at the screen and a window's close button.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly VirtualDisplay display = new(1280, 720);
    private readonly ScreenPixels screen;

    public VirtualDesktop() => screen = new(display.Name);

    /// <summary>
    /// Only the child's DISPLAY is set. Both output streams are redirected, so the caller has to
    /// read them and dispose the process.
    /// </summary>
    public static Process Start(string? displayName, string program, params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = displayName },
            }
        )!;

    public string Name => display.Name;

    public string Xdotool(string arguments)
    {
        // Split at each space, so no single argument can contain one.
        using var tool = Start(Name, "xdotool", arguments.Split(' '));
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>The colour on the screen, as 0xRRGGBB.</summary>
    public uint PixelAt(int x, int y) => screen.At(x, y);

    /// <summary>Sends what a window manager sends for the close button.</summary>
    public void Close(nint window)
    {
        const int ClientMessage = 33;
        // An XEvent is as large as 24 native longs; on 64-bit Linux each takes one slot here.
        var message = new nint[24];
        var connection = screen.Connection;
        (message[0], message[4], message[5]) = (ClientMessage, window, XInternAtom(connection, "WM_PROTOCOLS", 0));
        (message[6], message[7]) = (32, XInternAtom(connection, "WM_DELETE_WINDOW", 0));
        XSendEvent(connection, window, 0, 0, message);
        // XSendEvent only queues the event, and flushing sends it now.
        XFlush(connection);
    }

    public void Dispose()
    {
        // The connection closes before its server is ended.
        screen.Dispose();
        display.Dispose();
    }

    [DllImport(X11)]
    private static extern nint XInternAtom(
        nint display,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        int onlyIfExists
    );

    [DllImport(X11)]
    private static extern void XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(X11)]
    private static extern void XFlush(nint display);
}
