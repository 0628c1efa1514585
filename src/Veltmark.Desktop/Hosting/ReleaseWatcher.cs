using System.Runtime.InteropServices;

namespace Veltmark.Desktop.Hosting;

/// <summary>
/// Notices every release of the left button under X11. Raylib compares the button's state between pictures, and so
/// misses a click that begins and ends within one, such as a tap on a touchpad.
/// </summary>
internal sealed class ReleaseWatcher : IDisposable
{
    private const int ButtonRelease = 5;
    private const int ButtonOffset = 1;
    private const byte LeftButton = 1;

    private readonly nint display = OperatingSystem.IsLinux() ? glXGetCurrentDisplay() : 0;
    private readonly nint usualReader;

    // Held here, since the collector does not know that X11 uses it.
    private readonly EventReader reader;
    private bool wasReleased;

    public ReleaseWatcher()
    {
        reader = Read;
        if (display != 0)
            usualReader = XESetWireToEvent(display, ButtonRelease, Marshal.GetFunctionPointerForDelegate(reader));
    }

    private delegate int EventReader(nint display, nint parsed, nint wire);

    /// <summary>Whether the button has been released since the last call.</summary>
    public bool Take() => Interlocked.Exchange(ref wasReleased, false);

    public void Dispose()
    {
        if (display != 0)
            XESetWireToEvent(display, ButtonRelease, usualReader);
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern nint XESetWireToEvent(nint display, int kind, nint reader);

    private unsafe int Read(nint from, nint parsed, nint wire)
    {
        wasReleased |= Marshal.ReadByte(wire, ButtonOffset) == LeftButton;
        return ((delegate* unmanaged<nint, nint, nint, int>)usualReader)(from, parsed, wire);
    }
}
